using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>The opaque primitives found below one <see cref="StaticMeshGroup"/> in one frame, in walk order.</summary>
public sealed class CollectedGroup
{
    private DrawItem[] _items = new DrawItem[64];

    public StaticMeshGroup Group { get; private set; } = null!;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    internal void Reset(StaticMeshGroup group)
    {
        Group = group;
        Count = 0;
    }

    internal void Add(in DrawItem item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = item;
    }
}
