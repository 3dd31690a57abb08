using System.Numerics;
using CorridorClash.Desktop.Layout;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Templates;

namespace CorridorClash.Tests.Desktop.EndToEnd;

/// <summary>
/// Where the children of the shipped panel templates land in a window of a given size: each template is laid out
/// on the reference canvas, as the game lays it out, and mapped through the window's portrait layout. The test
/// clicks and looks at pixels by these, never by numbers of its own.
/// </summary>
internal sealed class PanelSpots : IDisposable
{
    private readonly World _world = new();
    private readonly SceneObject _canvas;
    private readonly PortraitLayout _layout;
    private readonly Dictionary<string, SceneObject> _panels = new(StringComparer.Ordinal);

    public PanelSpots(int windowWidth, int windowHeight)
    {
        _world.Services.Set<IResourceProvider>(new FileResourceProvider(AppContext.BaseDirectory));
        _canvas = _world.CreateObject("Canvas");
        GameCanvas.AddTo(_canvas);
        _layout = PortraitLayout.Fit(windowWidth, windowHeight);
    }

    /// <summary>The window pixel of <paramref name="offset"/> reference units from the centre of the child.</summary>
    public Vector2 At(string tag, string child, Vector2 offset = default)
    {
        var rect = Rect(tag, child);
        return _layout.ToScreen(rect.Center + offset);
    }

    /// <summary>The child's rectangle on the reference canvas.</summary>
    public UiRectangle Rect(string tag, string child)
    {
        if (!_panels.TryGetValue(tag, out var panel))
        {
            panel = UiTemplates.Instantiate(_world, UIPanel.TemplatePathOf(tag), _canvas.Transform);
            _panels[tag] = panel;
        }

        var node = Named(panel.Transform, child) ?? throw new ArgumentException($"{tag} has no child named {child}");
        return node.Owner.GetComponent<UiRect>()!.CanvasRect;
    }

    /// <summary>The colour the template paints the child's image in.</summary>
    public CorridorClash.Engine.Rendering.Color Colour(string tag, string child)
    {
        Rect(tag, child);
        return Named(_panels[tag].Transform, child)!.Owner.GetComponent<UiImage>()!.Color;
    }

    /// <summary>Reference units to window pixels.</summary>
    public float Scale => _layout.Scale;

    public void Dispose() => _world.Dispose();

    private static Transform? Named(Transform node, string name)
    {
        if (node.Owner.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            if (Named(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
