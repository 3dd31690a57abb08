using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Play;

/// <summary>Builds the swipe surface: a node filling its parent, with an invisible image that catches the pointer.</summary>
public static class SwipeSurface
{
    public const string ObjectName = "SwipeSurface";

    /// <summary>Adds the surface as the last child of <paramref name="parent"/>, an interface node or canvas.</summary>
    public static MoveDirectionController Create(Transform parent, ILevelPlayStart? levelPlay = null)
    {
        var obj = parent.Owner.World.CreateObject(ObjectName, parent);
        obj.AddComponent<UiRect>().Stretch();
        obj.AddComponent(new UiImage { Color = Color.Clear, RaycastTarget = true });
        return obj.AddComponent(new MoveDirectionController { LevelPlay = levelPlay });
    }
}
