using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Headless.Bots;

/// <summary>Finds a shown, clickable button by the name of its object, anywhere in the world.</summary>
public static class ButtonFinder
{
    // Asked for a few names every frame: one walk list per thread, kept, rather than a new one each time.
    [ThreadStatic]
    private static Stack<Transform>? _pending;

    /// <summary>The centre of the first active button named <paramref name="name"/>, in interface units; null when none is shown.</summary>
    public static Vector2? Centre(World world, string name)
    {
        var pending = _pending ??= new Stack<Transform>();
        pending.Clear();
        foreach (var root in world.Roots)
        {
            pending.Push(root.Transform);
        }

        while (pending.Count > 0)
        {
            var node = pending.Pop();
            var obj = node.Owner;
            if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            {
                continue;
            }

            if (obj.Name == name && obj.GetComponent<UiButton>() is { Interactable: true } && obj.GetComponent<UiRect>() is { } rect)
            {
                return rect.CanvasRect.Center;
            }

            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                pending.Push(node.GetChild(i)!);
            }
        }

        return null;
    }
}
