namespace CorridorClash.Engine.Scene;

/// <summary>
/// An update list that tolerates adds and destroys while it is being walked: new entries wait for the next
/// walk, destroyed ones are skipped and removed when the frame's destruction runs.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component> _items = new();

    public void Add(Component c) => _items.Add(c);

    public void ForEachLive(Action<Component> call)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (c.Live && c.Started && !c.Destroyed)
            {
                call(c);
            }
        }
    }

    public void Compact() => _items.RemoveAll(static c => c.Destroyed);
}
