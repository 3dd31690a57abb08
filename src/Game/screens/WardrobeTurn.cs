using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Screens;

/// <summary>
/// Turns a flat wardrobe figure slowly round: its width follows the cosine of the angle, and past a quarter
/// turn the back view replaces the front details. Real time, so the figure turns while the game's time stands.
/// </summary>
public sealed class WardrobeTurn : Component
{
    /// <summary>Radians per second: a whole turn in about seven seconds.</summary>
    public const float TurnSpeed = 0.9f;

    // Edge-on the figure would vanish; it keeps a sliver of its width instead.
    private const float Thinnest = 0.12f;

    private SceneObject? _front;
    private SceneObject? _back;
    private SceneObject? _backOfHead;

    /// <summary>The figure's width before turning (its proportions).</summary>
    public float BaseWidth { get; set; } = 1f;

    /// <summary>The angle now, in radians; 0 faces the player.</summary>
    public float Angle { get; set; }

    protected override void Start()
    {
        _front = Transform.Find("Front")?.Owner;
        _back = Transform.Find("Back")?.Owner;
        _backOfHead = Transform.Find("BackOfHead")?.Owner;
        Apply();
    }

    protected override void Update()
    {
        Angle = (Angle + TurnSpeed * World.Time.UnscaledDeltaTime) % MathF.Tau;
        Apply();
    }

    private void Apply()
    {
        var facing = MathF.Cos(Angle);
        Transform.LocalScale = Transform.LocalScale with { X = BaseWidth * MathF.Max(Thinnest, MathF.Abs(facing)) };
        _front?.SetActive(facing >= 0f);
        _back?.SetActive(facing < 0f);
        _backOfHead?.SetActive(facing < 0f);
    }
}
