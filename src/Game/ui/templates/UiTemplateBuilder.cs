using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>
/// Builds a read template onto the fresh, still inactive root object that the world hands over: first every
/// node with its rectangle, then the components in document order (so references to any node resolve), then the
/// child list and the nodes that start switched off. Awake runs for all of it once the world activates the root.
/// </summary>
internal static class UiTemplateBuilder
{
    public static void Build(UiTemplateNode root, SceneObject rootObject)
    {
        var built = new List<(UiTemplateNode Node, SceneObject Object)>();
        rootObject.Name = root.Name;
        Create(root, rootObject, built);

        var named = new List<SceneObject>();
        foreach (var (node, obj) in built)
        {
            foreach (var (_, recipe) in node.Components)
            {
                recipe(obj);
            }

            if (node.Named)
            {
                named.Add(obj);
            }
        }

        var analysis = rootObject.GetComponent<UIAnalysis>();
        if (analysis is not null)
        {
            analysis.Component = named.ToArray();
        }

        foreach (var (node, obj) in built)
        {
            if (!node.Active)
            {
                obj.SetActive(false);
            }
        }
    }

    private static void Create(UiTemplateNode node, SceneObject obj, List<(UiTemplateNode, SceneObject)> built)
    {
        node.Rect.Apply(obj.AddComponent<UiRect>());
        built.Add((node, obj));
        foreach (var child in node.Children)
        {
            Create(child, obj.World.CreateObject(child.Name, obj.Transform), built);
        }
    }
}
