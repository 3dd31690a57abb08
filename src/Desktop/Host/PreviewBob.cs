using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Desktop.Host;

/// <summary>Makes a preview prop breathe: a slow bob up and down and an optional turn about the vertical axis.</summary>
public sealed class PreviewBob : Component
{
    private Vector3 _rest;

    /// <summary>Height of the bob in world units.</summary>
    public float Amplitude { get; set; } = 0.03f;

    /// <summary>Bobs per second.</summary>
    public float Frequency { get; set; } = 1.2f;

    /// <summary>Turn speed in degrees per second (0: no turning).</summary>
    public float TurnSpeed { get; set; }

    /// <summary>Shifts this prop's bob in time so that neighbours do not move in step.</summary>
    public float Phase { get; set; }

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        var t = (float)World.Time.Time;
        var lift = Amplitude * (0.5f + 0.5f * MathF.Sin((t * Frequency + Phase) * MathF.Tau));
        Transform.LocalPosition = _rest + new Vector3(0f, lift, 0f);
        if (TurnSpeed != 0f)
        {
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * TurnSpeed * (MathF.PI / 180f));
        }
    }
}
