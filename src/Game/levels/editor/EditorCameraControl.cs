using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// Lets the designer look around the board: dragging the node it sits on (a touch area behind the editor's
/// panels) pans the camera so the board follows the pointer, and the mouse wheel zooms towards the board's
/// centre. Each time a load frames the camera anew, the pan is dropped and the zoom goes back to
/// <see cref="StartZoom"/>.
/// </summary>
public sealed class EditorCameraControl : Component, IDragHandler
{
    /// <summary>Zoom factor per notch of the wheel: the camera's distance is multiplied by it.</summary>
    public const float WheelStep = 0.9f;

    public const float MinZoom = 0.3f;

    public const float MaxZoom = 3f;

    /// <summary>The camera the loads frame.</summary>
    public GameCamera? Camera;

    /// <summary>Vertical field of view of the camera, in degrees: with the distance it gives the pan speed.</summary>
    public float FieldOfView = 60f;

    /// <summary>
    /// Distance factor after a load: above 1 the camera stands further back than the game's framing, leaving
    /// room for the panels that cover the top and the bottom of the view.
    /// </summary>
    public float StartZoom = 1f;

    private Vector3 _framed;
    private Vector3 _written;
    private bool _hasFrame;
    private Vector2 _drag;

    /// <summary>The current distance factor against the framing of the last load.</summary>
    public float Zoom { get; private set; } = 1f;

    /// <summary>The current pan on the ground (world x and z) against the framing of the last load.</summary>
    public Vector2 Pan { get; private set; }

    public void OnDrag(UiPointerEvent e) => _drag += e.Delta;

    protected override void LateUpdate()
    {
        var trf = Camera?.CameraTrf;
        if (trf is null)
        {
            return;
        }

        if (!_hasFrame || trf.Position != _written)
        {
            // Someone else moved the camera: a load framed a new board.
            _framed = trf.Position;
            _hasFrame = true;
            Zoom = StartZoom;
            Pan = Vector2.Zero;
        }

        var wheel = World.Input.Wheel;
        if (wheel != 0f)
        {
            Zoom = Math.Clamp(Zoom * MathF.Pow(WheelStep, wheel), MinZoom, MaxZoom);
        }

        // Drags come in the units of the canvas this control lies on; without one, none come at all.
        if (_drag != Vector2.Zero && UiCanvas.RootOf(Owner) is { } canvas)
        {
            // World units per interface unit at the board's distance, so the board keeps under the pointer.
            var distance = (_framed * Zoom).Length();
            var perUnit = 2f * distance * MathF.Tan(FieldOfView * MathF.PI / 360f) / canvas.ReferenceSize.Y;
            var right = Flat(trf.Right);
            var ahead = Flat(trf.Forward);
            Pan += (-right * _drag.X + ahead * _drag.Y) * perUnit;
            _drag = Vector2.Zero;
        }

        _written = _framed * Zoom + new Vector3(Pan.X, 0f, Pan.Y);
        trf.Position = _written;
    }

    // A direction laid on the ground, as (x, z), of unit length.
    private static Vector2 Flat(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        return flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.Zero;
    }
}
