using System.Numerics;
using System.Runtime.CompilerServices;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Headless.Bots;

/// <summary>Finds a shown, clickable button by the name of its object, anywhere in the world.</summary>
public static class ButtonFinder
{
    // The players ask for a few names every frame, and the scene's shape changes far less often than that: each
    // world keeps the buttons it found under each name until something is made, destroyed, switched or moved.
    private static readonly ConditionalWeakTable<World, ButtonIndex> Indexes = new();

    /// <summary>The centre of the first active button named <paramref name="name"/>, in interface units; null when none is shown.</summary>
    public static Vector2? Centre(World world, string name)
    {
        var index = Indexes.GetValue(world, static _ => new ButtonIndex());
        foreach (var (button, rect) in index.Named(world, name))
        {
            // Whether a button takes clicks is no part of the scene's shape: asked every time.
            if (button.Interactable)
            {
                return rect.CanvasRect.Center;
            }
        }

        return null;
    }

    private sealed class ButtonIndex
    {
        private readonly Dictionary<string, Found> _byName = new(StringComparer.Ordinal);
        private readonly Stack<Transform> _pending = new();

        // Every active button under the name, in the order they are looked at.
        public List<(UiButton Button, UiRect Rect)> Named(World world, string name)
        {
            if (!_byName.TryGetValue(name, out var found))
            {
                found = new Found();
                _byName.Add(name, found);
            }

            if (found.Version != world.SceneVersion)
            {
                Walk(world, name, found.Buttons);
                found.Version = world.SceneVersion;
            }

            return found.Buttons;
        }

        private void Walk(World world, string name, List<(UiButton, UiRect)> into)
        {
            into.Clear();
            _pending.Clear();
            // The newest root is looked at first, then each object before its children, in sibling order.
            foreach (var root in world.Roots)
            {
                _pending.Push(root.Transform);
            }

            while (_pending.Count > 0)
            {
                var node = _pending.Pop();
                var obj = node.Owner;
                if (!obj.ActiveInHierarchy || obj.IsDestroyed)
                {
                    continue;
                }

                if (obj.Name == name && obj.GetComponent<UiButton>() is { } button && obj.GetComponent<UiRect>() is { } rect)
                {
                    into.Add((button, rect));
                }

                for (var i = node.ChildCount - 1; i >= 0; i--)
                {
                    _pending.Push(node.GetChild(i)!);
                }
            }
        }

        private sealed class Found
        {
            public long Version = -1;
            public readonly List<(UiButton, UiRect)> Buttons = new();
        }
    }
}
