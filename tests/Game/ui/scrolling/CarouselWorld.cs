using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Scrolling;
using CorridorClash.Hosting;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>
/// A full-screen touch area with a paged scroller of three 370-unit pages, its listeners recorded in order,
/// and a finger that presses, moves frame by frame and lets go.
/// </summary>
internal sealed class CarouselWorld : IDisposable
{
    public const float Page = 370f;

    private readonly WiredWorld _wired = TestWorld.Bare();
    private float _x = 540f;

    public CarouselWorld(int pages = 3)
    {
        var canvas = World.CreateObject("Canvas");
        GameCanvas.AddTo(canvas);
        World.CreateObject("Interface").AddComponent(new UIManager { Target2DCanvas = canvas });
        var area = World.CreateObject("Area", canvas.Transform);
        area.AddComponent<UiRect>().Stretch();
        area.AddComponent(new UiImage { RaycastTarget = true });
        var content = World.CreateObject("Content", area.Transform).AddComponent<UiRect>();
        for (var i = 0; i < pages; i++)
        {
            World.CreateObject($"Page{i}", content.Transform);
        }

        Scroll = area.AddComponent(new ForcedScroll { content = content });
        Scroll.updateAct = page => Heard.Add($"update:{page}");
        Scroll.startAct = () => Heard.Add("start");
        Scroll.stopAct = () => Heard.Add("stop");
        Frames(1);
    }

    public World World => _wired.World;

    public ForcedScroll Scroll { get; }

    public List<string> Heard { get; } = new();

    public float X => Scroll.content!.Transform.LocalPosition.X;

    /// <summary>Presses, then moves ten units the way <paramref name="direction"/> points, which begins the drag.</summary>
    public void Begin(float direction)
    {
        _x = 540f;
        Pointer(true);
        _x += 10f * MathF.Sign(direction);
        Pointer(true);
    }

    /// <summary>Moves the held pointer by <paramref name="dx"/> in one frame.</summary>
    public void Move(float dx)
    {
        _x += dx;
        Pointer(true);
    }

    public void Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Pointer(true);
        }
    }

    public void Release() => Pointer(false);

    /// <summary>
    /// A whole drag: begin, <paramref name="steps"/> equal moves adding up to <paramref name="travel"/>, a hold,
    /// a release. Returns the row's x as the finger let go (the release frame already moves it on).
    /// </summary>
    public float Drag(float travel, int steps, int holdFrames)
    {
        Begin(travel);
        for (var i = 0; i < steps; i++)
        {
            Move(travel / steps);
        }

        Hold(holdFrames);
        var x = X;
        Release();
        return x;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Pointer(World.Input.PointerDown);
        }
    }

    public void Dispose() => _wired.Dispose();

    private void Pointer(bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(new Vector2(_x, 960f), down);
        World.RunFrame(0.02f);
    }
}
