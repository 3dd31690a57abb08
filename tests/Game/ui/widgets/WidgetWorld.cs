using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Hosting;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Ui.Widgets;

/// <summary>A world with a canvas, a preference store and helpers that place nodes and run frames of 0.02 s.</summary>
internal sealed class WidgetWorld : IDisposable
{
    public const float Frame = 0.02f;

    private readonly WiredWorld _wired;

    public WidgetWorld()
    {
        _wired = new WorldBuilder(TestWorld.InMemory()) { Preferences = Store, OutsideServices = TestWorld.NoOutsideServices }.Build();
        Canvas = World.CreateObject("Canvas");
        GameCanvas.AddTo(Canvas);
    }

    public World World => _wired.World;

    public MemoryPreferenceStore Store { get; } = new();

    public SceneObject Canvas { get; }

    /// <summary>A w x h node centred at (x, y) of the canvas, with an image that catches the pointer.</summary>
    public SceneObject Node(string name, float x = 540f, float y = 960f, float w = 200f, float h = 100f, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, (parent ?? Canvas).Transform);
        var rect = obj.AddComponent<UiRect>();
        if (parent is null)
        {
            rect.SetAnchor(Vector2.Zero);
        }

        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        obj.AddComponent<UiImage>();
        return obj;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // A new frame of input: the pointer stays where it is, without a fresh press or release.
            World.Input.BeginFrame();
            World.RunFrame(Frame);
        }
    }

    public void Pointer(float x, float y, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(new Vector2(x, y), down);
        World.RunFrame(Frame);
    }

    public void Dispose() => _wired.Dispose();
}
