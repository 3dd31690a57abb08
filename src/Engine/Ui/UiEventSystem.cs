using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// Turns the frame's pointer input into interface events, and holds the frame's interface layout.
/// <para>
/// The interface is laid out once per frame, at its end (<see cref="LayOut"/>, after every change the frame
/// made): the host draws that <see cref="Layout"/>, and the next frame's events hit-test against it, so a press
/// lands on what the player saw when pressing. Only when nodes were shown, hidden, added or moved in the tree
/// since is it laid out again before the events. Once per frame, after the physics steps and before the per-frame
/// hooks, it finds the top-most raycast target under the pointer, then sends, in this order: exit and enter as
/// the hovered chain changes; press; begin-drag and drag; release, click and end-drag. Events go to the nearest
/// object from the hit node upwards that handles them.
/// </para>
/// </summary>
public sealed class UiEventSystem
{
    private readonly World _world;
    private readonly UiDrawList _layout = new();
    private readonly UiDrawList _query = new();
    private readonly UiHoverTracker _hover = new();
    private readonly UiPressTracker _press = new();
    private readonly UiPointerEvent _event = new();
    private Vector2 _lastPosition;
    private bool _seenPointer;
    private bool _laidOut;

    public UiEventSystem(World world)
    {
        _world = world;
    }

    /// <summary>The live canvases of this world.</summary>
    public UiCanvasRegistry Canvases { get; } = new();

    /// <summary>Pointer travel from the press, in reference units, after which a press becomes a drag.</summary>
    public float DragThreshold
    {
        get => _press.DragThreshold;
        set => _press.DragThreshold = Math.Max(0f, value);
    }

    /// <summary>The top-most raycast target under the pointer when this frame's events were sent.</summary>
    public SceneObject? PointerTarget { get; private set; }

    /// <summary>Whether the pointer was over an interface node that blocks raycasts this frame.</summary>
    public bool IsPointerOverUi => PointerTarget is not null;

    internal World World => _world;

    /// <summary>The interface as the last frame left it, in drawing order: what the host draws.</summary>
    public UiDrawList Layout => _layout;

    /// <summary>How many times the interface was laid out, for the tests and benchmarks that keep it at one per frame.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>
    /// Tells the event system that nodes came, went or moved in the tree, so the layout the last frame ended with
    /// no longer says what a press would hit.
    /// </summary>
    internal void LayoutChanged() => _laidOut = false;

    /// <summary>Lays the interface out as it stands now; the world calls it at the end of every frame.</summary>
    public void LayOut()
    {
        _layout.Build(_world);
        _laidOut = true;
        LayoutCount++;
    }

    /// <summary>
    /// The top-most raycast target at <paramref name="point"/> (reference units) as the interface stands right
    /// now; lays the whole interface out, so meant for occasional questions rather than every node every frame.
    /// </summary>
    public SceneObject? Raycast(Vector2 point)
    {
        // A list of its own: the frame's layout stays what the host draws.
        _query.Build(_world);
        var index = _query.Raycast(point);
        return index < 0 ? null : _query[index].Object;
    }

    internal void Process()
    {
        var input = _world.Input;
        var position = input.PointerPosition;
        if (!_seenPointer)
        {
            _lastPosition = position;
            _seenPointer = true;
        }

        if (!_laidOut)
        {
            // Nothing laid out yet, or nodes were shown, hidden or moved in the tree since (by the physics steps,
            // or by the host between frames): a press must not reach a node that is gone.
            LayOut();
        }

        var index = _layout.Raycast(position);
        var hit = index < 0 ? null : _layout[index].Object;
        PointerTarget = hit;

        _event.Position = position;
        _event.Delta = position - _lastPosition;
        _event.Hit = hit;
        _lastPosition = position;

        _hover.Update(hit, _event);
        if (input.PointerPressedThisFrame)
        {
            _press.Press(hit, _event);
        }

        _press.Move(_event);
        if (input.PointerReleasedThisFrame)
        {
            _press.Release(hit, _event);
        }
    }
}
