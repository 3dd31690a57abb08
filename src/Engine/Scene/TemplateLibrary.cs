/*
 * Stores and looks up templates under one normalized key, so either slash style finds the same
 * entry.
 */
namespace CorridorClash.Engine.Scene;

/// <summary>Templates by path. "\" and "/" separate path segments alike.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    /// <summary>
    /// A later template with the same normalized path replaces the earlier one.
    /// </summary>
    public void Add(Template template) => _templates[Normalize(template.Path)] = template;

    public Template Add(string path, Action<SceneObject> build)
    {
        var template = new Template(path, build);
        Add(template);
        return template;
    }

    public Template? Find(string path) => _templates.GetValueOrDefault(Normalize(path));

    public bool Contains(string path) => _templates.ContainsKey(Normalize(path));

    /// <summary>
    /// Inner repeats and case stay: "\a\\B/" becomes "a//B", which does not match "a/B".
    /// </summary>
    public static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
