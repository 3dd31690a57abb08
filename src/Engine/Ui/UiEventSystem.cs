using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// Turns the frame's pointer input into interface events. Once per frame, after the physics steps and before
/// the per-frame hooks, it lays the interface out, finds the top-most raycast target under the pointer, then
/// sends, in this order: exit and enter as the hovered chain changes; press; begin-drag and drag; release,
/// click and end-drag. Events go to the nearest object from the hit node upwards that handles them.
/// </summary>
public sealed class UiEventSystem
{
    private readonly World _world;
    private readonly UiDrawList _layout = new();
    private readonly UiHoverTracker _hover = new();
    private readonly UiPressTracker _press = new();
    private readonly UiPointerEvent _event = new();
    private Vector2 _lastPosition;
    private bool _seenPointer;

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

    /// <summary>
    /// The top-most raycast target at <paramref name="point"/> (reference units) as the interface stands right
    /// now; lays the whole interface out, so meant for occasional questions rather than every node every frame.
    /// </summary>
    public SceneObject? Raycast(Vector2 point)
    {
        _layout.Build(_world);
        var index = _layout.Raycast(point);
        return index < 0 ? null : _layout[index].Object;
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

        _layout.Build(_world);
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
