using System.Numerics;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui;
using CorridorClash.Hosting;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>
/// A world with a panel root (holding one backdrop that is no panel), a panel manager, templates in memory and
/// recording panels: every hook of every panel lands in <see cref="Log"/> as "Tag.Hook", and a test can hang an
/// action on any hook of any tag.
/// </summary>
internal sealed class PanelWorld : IDisposable
{
    /// <summary>The smallest panel template: a stretched root with the child list and its "Root".</summary>
    public const string MinimalTemplate =
        """{ "rect": { "stretch": true }, "components": [ { "type": "analysis" } ], "children": [ { "name": "Root", "named": true } ] }""";

    private readonly Dictionary<(string Tag, string Hook), Action> _hooks = new();
    private readonly WiredWorld _wired;

    public PanelWorld(bool showPreUI = false)
    {
        _wired = new WorldBuilder(TestWorld.InMemory()) { Resources = Resources, OutsideServices = TestWorld.NoOutsideServices }.Build();
        Canvas = World.CreateObject("Canvas");
        GameCanvas.AddTo(Canvas);
        World.CreateObject("Backdrop", Canvas.Transform);
        Manager = World.CreateObject("Interface").AddComponent(new UIManager { Target2DCanvas = Canvas, ShowPreUI = showPreUI });
    }

    public World World => _wired.World;

    public MemoryResourceProvider Resources { get; } = new();

    public SceneObject Canvas { get; }

    public UIManager Manager { get; }

    public List<string> Log { get; } = new();

    /// <summary>Registers a recording panel for each tag, with the minimal template, at <paramref name="layer"/>.</summary>
    public PanelWorld Panels(UILayer layer, params string[] tags)
    {
        foreach (var tag in tags)
        {
            AddTemplate(tag, MinimalTemplate);
            UIPanelFactory.Register(tag, () => new RecordingPanel(layer, this));
        }

        return this;
    }

    public PanelWorld AddTemplate(string tag, string json)
    {
        Resources.Add($"UIPrefab/{tag}.json", json);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> each time <paramref name="tag"/>'s <paramref name="hook"/> is called, after logging it.</summary>
    public void When(string tag, string hook, Action action) => _hooks[(tag, hook)] = action;

    public void Forget(string tag, string hook) => _hooks.Remove((tag, hook));

    public void Heard(string tag, string hook)
    {
        Log.Add($"{tag}.{hook}");
        if (_hooks.TryGetValue((tag, hook), out var action))
        {
            action();
        }
    }

    /// <summary>Returns the log so far and starts a new one.</summary>
    public string[] TakeLog()
    {
        var taken = Log.ToArray();
        Log.Clear();
        return taken;
    }

    /// <summary>Names of the panel root's children, first drawn first.</summary>
    public string[] CanvasChildren => Canvas.Transform.Children.Select(c => c.Owner.Name).ToArray();

    public void Frame()
    {
        World.Input.BeginFrame();
        World.RunFrame(0.02f);
    }

    public void Pointer(float x, float y, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(new Vector2(x, y), down);
        World.RunFrame(0.02f);
    }

    /// <summary>Presses and releases at (x, y), one frame each.</summary>
    public void Tap(float x, float y)
    {
        Pointer(x, y, false);
        Pointer(x, y, true);
        Pointer(x, y, false);
    }

    public void Dispose() => _wired.Dispose();
}
