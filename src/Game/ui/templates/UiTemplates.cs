using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>
/// Panel and item templates by resource path ("UIPrefab\UIStart"). A template registered in the world's
/// <see cref="TemplateLibrary"/> is used as it is; otherwise the JSON file is read from the world's resources
/// once and registered there, so later copies cost no reading.
/// </summary>
public static class UiTemplates
{
    /// <summary>The template at <paramref name="path"/>.</summary>
    /// <exception cref="UiTemplateException">It is missing or broken.</exception>
    public static Template Load(World world, string path)
    {
        var known = world.Templates.Find(path);
        if (known is not null)
        {
            return known;
        }

        var file = TemplateLibrary.Normalize(path);
        var resources = world.Services.Find<IResourceProvider>()
                        ?? throw new UiTemplateException(file, null, "no resources are wired into the world to read it from.");
        if (!resources.TryLoadText(path, out var json, out var error))
        {
            throw new UiTemplateException(file, null, error);
        }

        var template = UiTemplateReader.Read(path, json);
        world.Templates.Add(template);
        return template;
    }

    /// <summary>A copy of the template at <paramref name="path"/> under <paramref name="parent"/>, keeping its stored local placement.</summary>
    /// <exception cref="UiTemplateException">It is missing or broken.</exception>
    public static SceneObject Instantiate(World world, string path, Transform? parent) =>
        world.Instantiate(Load(world, path), parent);
}
