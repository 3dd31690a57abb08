using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui;

/// <summary>
/// The named children of a panel (or a list item), on the root of its template: the parts its class binds by
/// name. The template loader fills <see cref="Component"/> with the nodes marked "named", in document order.
/// </summary>
public sealed class UIAnalysis : Component
{
    /// <summary>The listed children, in order.</summary>
    public SceneObject[] Component { get; set; } = [];

    /// <summary>A new map from each listed child's name to the child, filled in list order.</summary>
    /// <exception cref="UIPanelException">Two listed children share a name, or an entry is empty.</exception>
    public Dictionary<string, SceneObject> PanelAnalysis()
    {
        var map = new Dictionary<string, SceneObject>(Component.Length, StringComparer.Ordinal);
        for (var i = 0; i < Component.Length; i++)
        {
            var child = Component[i]
                        ?? throw new UIPanelException($"The child list of '{Name}' has an empty entry at {i}.");
            if (!map.TryAdd(child.Name, child))
            {
                throw new UIPanelException($"The child list of '{Name}' names two children '{child.Name}'.");
            }
        }

        return map;
    }
}
