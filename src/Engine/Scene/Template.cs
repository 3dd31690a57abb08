namespace CorridorClash.Engine.Scene;

/// <summary>
/// A named recipe for a scene object tree, set on scene objects as a reference (the player template, a path
/// piece) or looked up by path in the world's <see cref="TemplateLibrary"/>. Building runs the recipe on a
/// fresh root object that the world then activates.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string path, Action<SceneObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    /// <summary>Name given to instances; the last segment of the path.</summary>
    public string Name => Path[(Path.LastIndexOfAny(['/', '\\']) + 1)..];

    internal void Build(SceneObject root) => _build(root);

    public override string ToString() => Path;
}
