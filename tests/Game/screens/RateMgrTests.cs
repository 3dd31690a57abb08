/*
 * Pins down when RateMgr opens the rating prompt and when its waiting time starts again. The tests
 * write PassedTime and the stored preferences directly, call the manager, then read the panel
 * state and PassedTime back. Rate applies the conditions, while ShowRate is held back only by an
 * earlier rating.
 */
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class RateMgrTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Needs the rig's scene to be open, since the instance may be null before that.
    /// </summary>
    private static RateMgr Rate => RateMgr.Instance!;

    /// <summary>Frame time passed, the stored rated flag and current level, and whether the prompt may open.</summary>
    public static TheoryData<float, int, int, bool> Conditions => new()
    {
        { 90f, 0, 2, true },
        { 200f, 0, 9, true },
        { 89.9f, 0, 2, false },
        { 90f, 1, 2, false },
        { 90f, 2, 2, false },
        { 90f, 0, 1, false },
        { 0f, 0, 1, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void The_prompt_needs_the_wait_no_rating_yet_and_a_level_past_the_first(float passed, int rated, int level, bool enabled)
    {
        // Set by hand, since a real wait of 90 s would take 4500 frames of 0.02 s.
        Rate.PassedTime = passed;
        _rig.Prefs.Rated = rated;
        _rig.Prefs.CurrentLevel = level;

        Assert.Equal(enabled, Rate.EnableRate());
        Rate.Rate(null);

        Assert.Equal(enabled, UIManager.IsUIActiveByTag(UITagType.UIRate));
        // Opening the prompt restarts the wait at 0; a refusal must leave the time already
        // gathered.
        Assert.Equal(enabled ? 0f : passed, Rate.PassedTime);
    }

    [Fact]
    public void Frame_time_counts_from_the_scenes_start()
    {
        var before = Rate.PassedTime;

        _rig.Wait(1f);

        Assert.Equal(before + 1f, Rate.PassedTime, 0.001f);
    }

    [Fact]
    public void Two_wins_within_the_wait_open_the_prompt_once()
    {
        _rig.Prefs.CurrentLevel = 2;
        Rate.PassedTime = 95f;
        Rate.Rate(null);
        // Hidden by hand, or the prompt from the first win would still count as active at the end.
        UIManager.HideUI(UITagType.UIRate);
        _rig.Wait(10f);

        Rate.Rate(null);

        Assert.False(UIManager.IsUIActiveByTag(UITagType.UIRate));
        Assert.Equal(10f, Rate.PassedTime, 0.01f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Show_rate_skips_the_wait_and_the_level_but_not_a_rating(int rated, bool opens)
    {
        _rig.Prefs.Rated = rated;
        Rate.PassedTime = 12f;

        // The level is still 1 and only 12 s have passed, so Rate would refuse here.
        Rate.ShowRate();

        Assert.Equal(opens, UIManager.IsUIActiveByTag(UITagType.UIRate));
        Assert.Equal(opens ? 0f : 12f, Rate.PassedTime);
    }
}
