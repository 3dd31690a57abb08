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
        // Every name asked for so far, with its buttons as the last walk found them.
        private readonly List<Found> _names = new();
        private readonly Stack<Transform> _pending = new();
        private long _walkedAt = -1;

        // Every active button under the name, in the order they are looked at.
        public List<(UiButton Button, UiRect Rect)> Named(World world, string name)
        {
            var found = Find(name);
            if (found is null)
            {
                found = new Found(name);
                _names.Add(found);
                _walkedAt = -1;
            }

            if (_walkedAt != world.SceneVersion)
            {
                // One walk serves every name: the players ask for two or three each frame.
                Walk(world);
                _walkedAt = world.SceneVersion;
            }

            return found.Buttons;
        }

        private Found? Find(string name)
        {
            foreach (var found in _names)
            {
                if (found.Name == name)
                {
                    return found;
                }
            }

            return null;
        }

        private void Walk(World world)
        {
            foreach (var found in _names)
            {
                found.Buttons.Clear();
            }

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

                if (Find(obj.Name) is { } found && obj.GetComponent<UiButton>() is { } button
                    && obj.GetComponent<UiRect>() is { } rect)
                {
                    found.Buttons.Add((button, rect));
                }

                for (var i = node.ChildCount - 1; i >= 0; i--)
                {
                    _pending.Push(node.GetChild(i)!);
                }
            }
        }

        private sealed class Found(string name)
        {
            public string Name { get; } = name;

            public List<(UiButton, UiRect)> Buttons { get; } = new();
        }
    }
}
