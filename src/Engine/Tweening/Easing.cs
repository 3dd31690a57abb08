namespace CorridorClash.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, shaped progress out (0 at the start, 1 at the end).</summary>
public static class Easing
{
    /// <summary>
    /// The ease of a tween that sets none: OutQuad, because the tweening library the game was first written
    /// with eases with OutQuad by default, and every tween the game's design leaves without an ease was tuned
    /// with that curve.
    /// </summary>
    public const Ease Default = Ease.OutQuad;

    // The usual overshoot of the back curves: about 10 % past the end.
    private const float BackOvershoot = 1.70158f;

    /// <summary>Shapes <paramref name="t"/>; values outside 0..1 are clamped, so both ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => 1f + Square(t - 1f) * ((BackOvershoot + 1f) * (t - 1f) + BackOvershoot),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
