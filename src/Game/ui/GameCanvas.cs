using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui;

/// <summary>
/// The portrait layout every screen of the game is drawn for. The 3-D view and the interface share this one
/// rectangle, and the host fits it whole into the window, so every canvas the game puts up is made this size.
/// </summary>
public static class GameCanvas
{
    /// <summary>Width of the layout, in reference units.</summary>
    public const float Width = 1080f;

    /// <summary>Height of the layout, in reference units.</summary>
    public const float Height = 1920f;

    /// <summary>The size of the layout, in reference units.</summary>
    public static Vector2 ReferenceSize => new(Width, Height);

    /// <summary>Makes <paramref name="node"/> a drawing layer of the game's layout at <paramref name="sortOrder"/>.</summary>
    public static UiCanvas AddTo(SceneObject node, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.AddComponent(New(sortOrder));
    }

    /// <summary>A canvas of the game's layout at <paramref name="sortOrder"/>, not yet on any object.</summary>
    public static UiCanvas New(int sortOrder = 0) => new() { ReferenceSize = ReferenceSize, SortOrder = sortOrder };
}
