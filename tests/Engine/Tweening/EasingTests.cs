/*
 * Pins the easing curves to known points and to their shared end behaviour, then checks which
 * curve a tween gets when none is set. The first two tests call Easing.Evaluate directly; the last
 * runs a real tween in a stepped world.
 */
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Tests.Engine.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// A float third argument makes Assert.Equal use it as a tolerance, not as a number of
    /// decimals.
    /// </summary>
    private const float Precision = 1e-5f;

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void Curves_pass_through_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), Precision);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_clamps_beyond(Ease ease)
    {
        // Compared without tolerance, so a curve that only comes close to 0 or 1 at its ends
        // fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -2f));
        Assert.Equal(1f, Easing.Evaluate(ease, 3f));
    }

    [Fact]
    public void A_tween_without_an_ease_eases_out_quadratically()
    {
        using var clock = new TweenWorld();
        var value = 0f;
        var tween = clock.World.Tweens.To(() => value, v => value = v, 1f, 1f);

        clock.Frames(2);

        Assert.Equal(Ease.OutQuad, Easing.Default);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        // Two 0.25 s frames are half of the 1 s tween, and OutQuad gives 1 - 0.5 * 0.5 = 0.75
        // there.
        Assert.Equal(0.75f, value);
    }
}
