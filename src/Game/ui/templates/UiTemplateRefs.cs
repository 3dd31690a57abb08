using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>Finds, while a template is built, the nodes its components refer to; the paths were checked when it was read.</summary>
internal static class UiTemplateRefs
{
    public static SceneObject Node(SceneObject from, string path)
    {
        if (path.Length == 0 || path == ".")
        {
            return from;
        }

        return from.Find(path) ?? throw new InvalidOperationException($"'{from.Name}' has no node '{path}' below it.");
    }

    public static T Get<T>(SceneObject from, string path) where T : class =>
        Node(from, path).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{path}' below '{from.Name}' has no {typeof(T).Name}.");

    public static UiRect Rect(SceneObject from, string path) => Get<UiRect>(from, path);
}
