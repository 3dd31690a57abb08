using System.Numerics;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.App;

/// <summary>
/// Shakes the node it sits on (the camera) for a moment: a random offset in the node's own view plane that shrinks
/// to nothing over the shake, counted in real time so that it also runs while the game is paused. Afterwards the
/// node is back exactly where it was; if something else moved the node meanwhile, that move is kept and the
/// shake happens around it. Desktop builds turn a vibration into one of these.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Seconds a vibration's shake lasts.</summary>
    public const float DefaultSeconds = 0.15f;

    private static readonly Singleton<CameraShake> Slot = new(nameof(CameraShake));

    // Its own generator: a shake must not move the game's shared random sequence, which replays depend on.
    private readonly RandomSource _random = new();
    private Vector3 _rest;
    private Vector3 _shown;
    private float _seconds;
    private float _strength;
    private float _elapsed;

    /// <summary>The camera shake of the current scene, if it has one.</summary>
    public static CameraShake? Instance => Slot.Value;

    /// <summary>True from <see cref="Shake"/> until the node is back at rest.</summary>
    public bool IsShaking { get; private set; }

    /// <summary>
    /// Shakes for <paramref name="durationSeconds"/> with offsets of up to <paramref name="strength"/> world
    /// units, fading out. A shake during another starts over with the stronger of the two.
    /// </summary>
    public void Shake(float durationSeconds, float strength)
    {
        if (!(durationSeconds > 0f) || !(strength > 0f) || !IsActiveAndEnabled)
        {
            return;
        }

        if (IsShaking)
        {
            KeepOutsideMove();
            _strength = MathF.Max(strength, _strength * Remaining);
        }
        else
        {
            _rest = Transform.LocalPosition;
            _shown = _rest;
            _strength = strength;
            IsShaking = true;
        }

        _seconds = durationSeconds;
        _elapsed = 0f;
    }

    protected override void Awake() => Slot.Value = this;

    protected override void LateUpdate()
    {
        if (!IsShaking)
        {
            return;
        }

        KeepOutsideMove();
        _elapsed += World.Time.UnscaledDeltaTime;
        if (_elapsed >= _seconds)
        {
            Settle();
            return;
        }

        var reach = _strength * Remaining;
        var jitter = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), 0f) * reach;
        _shown = _rest + Vector3.Transform(jitter, Transform.LocalRotation);
        Transform.LocalPosition = _shown;
    }

    protected override void OnDisable()
    {
        if (IsShaking)
        {
            KeepOutsideMove();
            Settle();
        }
    }

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }

    private float Remaining => 1f - _elapsed / _seconds;

    // A position other than the one the shake set means someone else moved the node: shake around the new place.
    private void KeepOutsideMove()
    {
        if (Transform.LocalPosition != _shown)
        {
            _rest = Transform.LocalPosition;
            _shown = _rest;
        }
    }

    private void Settle()
    {
        Transform.LocalPosition = _rest;
        IsShaking = false;
    }
}
