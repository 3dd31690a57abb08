using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// A world with a canvas holding the swipe surface, shown on a 540 x 960 screen (half a pixel per interface
/// unit), and helpers that run one frame of pointer, key or stick input.
/// </summary>
internal sealed class SwipeScene : IDisposable
{
    /// <summary>Screen pixels per interface unit on the default screen.</summary>
    public const float Scale = 0.5f;

    public SwipeScene(ILevelPlayStart? play = null, IScreen? screen = null)
    {
        Screen = screen ?? new FixedScreen(540, 960);
        World.Services.Set(Screen);
        Canvas = World.CreateObject("Canvas");
        GameCanvas.AddTo(Canvas);
        Controller = SwipeSurface.Create(Canvas.Transform, play);
        Controller.SetActive(true);
        Pointer(540, 960, false);
    }

    public World World { get; } = new();

    public IScreen Screen { get; }

    public SceneObject Canvas { get; }

    public MoveDirectionController Controller { get; }

    /// <summary>One frame with the pointer at (x, y) interface units, held or not.</summary>
    public void Pointer(float x, float y, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(new Vector2(x, y), down);
        World.RunFrame(0.02f);
    }

    /// <summary>Presses at (x, y), then moves by (dx, dy) screen pixels with y up, still held.</summary>
    public void Drag(float x, float y, float dxPixels, float dyPixels, float scale = Scale)
    {
        Pointer(x, y, true);
        Pointer(x + dxPixels / scale, y - dyPixels / scale, true);
    }

    public void Key(InputAction action)
    {
        World.Input.BeginFrame();
        World.Input.Tap(action);
        World.RunFrame(0.02f);
    }

    public void Stick(float x, float y)
    {
        World.Input.BeginFrame();
        World.Input.Stick = new Vector2(x, y);
        World.RunFrame(0.02f);
    }

    public void Dispose() => World.Dispose();
}
