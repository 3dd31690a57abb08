using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Play;

/// <summary>
/// The swipe surface of the play interface: a full-screen transparent node that records the player's last
/// swipe as a <see cref="MoveDirection"/>, which the player role reads each frame. The four direction actions
/// (whichever keys the host binds to them) and a gamepad's stick or D-pad set the same direction through the
/// same steps while the surface is switched on.
/// The first direction recognised while the level waits to start also starts it, through
/// <see cref="LevelPlay"/>.
/// <para>
/// A swipe is at least <see cref="SwipeThreshold"/> screen pixels along its dominant axis, measured from where
/// the press began or the last swipe was recognised, so one long drag can make several swipes. Pointer events
/// come in interface units with y down; they are turned into pixels of the screen the interface is drawn on
/// (scaled by <see cref="IScreen"/>, the canvas being fitted into it, the scale taken again when the screen reports
/// a new size) with y up, so the threshold means the same
/// finger travel on every screen and a drag towards the top of the screen is Up. Without a screen, one unit
/// counts as one pixel. The event system only starts a drag after its own threshold in interface units; where
/// that is the longer distance (a view taller than 1920 pixels) it is the shortest swipe.
/// </para>
/// </summary>
public sealed class MoveDirectionController : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>Screen pixels along the dominant axis that make a swipe (reached exactly counts).</summary>
    public const float SwipeThreshold = 10f;

    /// <summary>Stick travel along the dominant axis that counts as a push.</summary>
    public const float StickPush = 0.5f;

    /// <summary>Stick travel under which the stick counts as let go, ready for the next push.</summary>
    public const float StickRelease = 0.25f;

    private static readonly Singleton<MoveDirectionController> Slot = new(nameof(MoveDirectionController));

    private MoveDirection _stickHeld = MoveDirection.None;
    private IScreen? _screen;
    private float _pixelsPerUnit = 1f;

    /// <summary>The live controller, or null when the scene has none.</summary>
    public static MoveDirectionController? Instance => Slot.Value;

    /// <summary>True while the surface is switched on through <see cref="SetActive"/>.</summary>
    public bool ControllerEnable { get; private set; }

    /// <summary>The last recognised swipe; None until one is made and each time the surface is shown.</summary>
    public MoveDirection MoveDirection { get; private set; } = MoveDirection.None;

    /// <summary>Where the current swipe segment began, in screen pixels with y up.</summary>
    public Vector2 StartPoint { get; private set; }

    /// <summary>The latest pointer position of the gesture, in screen pixels with y up.</summary>
    public Vector2 EndPoint { get; private set; }

    /// <summary>The level play to start on the first swipe; a scene without one (the editor) only records directions.</summary>
    public ILevelPlayStart? LevelPlay { get; set; }

    /// <summary>Shows or hides the surface; hidden, it gets no pointer events and reads no keys.</summary>
    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        ControllerEnable = active;
    }

    /// <summary>Moves the surface after its siblings, so it is drawn over them and hit first.</summary>
    public void SetToEventTop() => Transform.SetAsLastSibling();

    /// <summary>Forgets the direction and the gesture.</summary>
    public void Init()
    {
        MoveDirection = MoveDirection.None;
        StartPoint = Vector2.Zero;
        EndPoint = Vector2.Zero;
    }

    public void OnPointerDown(UiPointerEvent e)
    {
        StartPoint = ToScreenPixels(e.Position);
        EndPoint = StartPoint;
    }

    public void OnDrag(UiPointerEvent e)
    {
        EndPoint = ToScreenPixels(e.Position);
        var dx = MathF.Abs(EndPoint.X - StartPoint.X);
        var dy = MathF.Abs(EndPoint.Y - StartPoint.Y);
        if (dx >= SwipeThreshold && dx > dy)
        {
            var direction = EndPoint.X > StartPoint.X ? MoveDirection.Right : MoveDirection.Left;
            StartPoint = EndPoint;
            Recognise(direction);
        }
        else if (dy > dx && dy >= SwipeThreshold)
        {
            var direction = EndPoint.Y > StartPoint.Y ? MoveDirection.Up : MoveDirection.Down;
            StartPoint = EndPoint;
            Recognise(direction);
        }
    }

    protected override void Awake() => Slot.Value = this;

    protected override void OnEnable()
    {
        // A direction from the previous level must not carry over, nor a stick already held when the surface
        // appears: only a push made while it is shown counts.
        MoveDirection = MoveDirection.None;
        _stickHeld = StickSwipe.Read(World.Input.Stick, MoveDirection.None, StickPush, StickRelease);
    }

    protected override void Update()
    {
        var input = World.Input;
        var stick = StickSwipe.Read(input.Stick, _stickHeld, StickPush, StickRelease);
        var pushed = stick != _stickHeld ? stick : MoveDirection.None;
        _stickHeld = stick;
        if (!ControllerEnable)
        {
            return;
        }

        if (input.WasPressed(InputAction.Up))
        {
            Recognise(MoveDirection.Up);
        }

        if (input.WasPressed(InputAction.Down))
        {
            Recognise(MoveDirection.Down);
        }

        if (input.WasPressed(InputAction.Left))
        {
            Recognise(MoveDirection.Left);
        }

        if (input.WasPressed(InputAction.Right))
        {
            Recognise(MoveDirection.Right);
        }

        if (pushed != MoveDirection.None)
        {
            Recognise(pushed);
        }
    }

    protected override void OnDestroy()
    {
        Watch(null);
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }

    private void Recognise(MoveDirection direction)
    {
        MoveDirection = direction;
        if (LevelPlay is { GameState: GameState.WaitinigToStart } play)
        {
            play.OnPlay();
        }
    }

    private Vector2 ToScreenPixels(Vector2 units)
    {
        var scale = PixelsPerUnit();
        return new Vector2(units.X * scale, (CanvasSize.Y - units.Y) * scale);
    }

    private float PixelsPerUnit()
    {
        // The screen hands its scale over when it changes; a drag only asks once, for the first one.
        if (_screen is null)
        {
            Watch(World.Services.Find<IScreen>());
        }

        return _pixelsPerUnit;
    }

    private void Watch(IScreen? screen)
    {
        if (_screen is not null)
        {
            _screen.Resized -= TakeScale;
        }

        _screen = screen;
        if (_screen is not null)
        {
            _screen.Resized += TakeScale;
            TakeScale();
        }
    }

    private void TakeScale()
    {
        var screen = _screen;
        var canvas = CanvasSize;
        if (screen is null || screen.Width <= 0 || screen.Height <= 0 || canvas.X <= 0f || canvas.Y <= 0f)
        {
            _pixelsPerUnit = 1f;
            return;
        }

        // The canvas is fitted whole into the screen, so the tighter side sets the scale.
        _pixelsPerUnit = MathF.Min(screen.Width / canvas.X, screen.Height / canvas.Y);
    }

    // The swipes arrive in the units of the canvas this controller lies on.
    private Vector2 CanvasSize => UiCanvas.RootOf(Owner)?.ReferenceSize ?? Vector2.Zero;
}
