using CorridorClash.Game.Play;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>A level chosen on the command line, through the screens: its own number shown, the saved progress left alone.</summary>
public sealed class ChosenLevelTests : IDisposable
{
    private ScreenRig? _rig;

    public void Dispose() => _rig?.Dispose();

    [Theory]
    [InlineData(1, 1, 40)]
    [InlineData(5, 9, 12)]
    [InlineData(8, 30, 3)]
    public void The_start_panel_and_the_play_display_show_the_chosen_level_over_its_board(int saved, int shown, int chosen)
    {
        var rig = Open(saved, shown, chosen);

        Assert.Equal((chosen, chosen), (rig.Play.RealLv, rig.Play.PlayingLv));
        Assert.Equal($"Level {chosen}", rig.Panel<UIStart>().LevelText!.Text);
        rig.StartPlaying();
        Assert.Equal($"Level {chosen}", rig.Panel<UIPlay>().LevelText!.Text);
        Assert.Equal((saved, shown), (rig.Prefs.CurrentLevel, rig.Prefs.ShowingLevel));
        Assert.Empty(rig.Errors);
    }

    // saved level, shown number, chosen level; the saved level and number after the win.
    [Theory]
    [InlineData(1, 1, 40, 1, 1)]
    [InlineData(5, 9, 2, 5, 9)]
    [InlineData(5, 9, 12, 5, 9)]
    // The level the progress points at is the game itself, under the progress' number.
    [InlineData(3, 3, 3, 4, 4)]
    [InlineData(7, 35, 7, 8, 36)]
    public void Winning_it_adds_its_coins_but_moves_the_progress_only_when_it_is_the_saved_level(
        int saved, int shown, int chosen, int savedAfter, int shownAfter)
    {
        var rig = Open(saved, shown, chosen);
        rig.StartPlaying();
        var coins = rig.Prefs.PlayerCoin;
        rig.Play.GetedBuffCount = 4;

        rig.ForceWin();

        Assert.Equal((savedAfter, shownAfter), (rig.Prefs.CurrentLevel, rig.Prefs.ShowingLevel));
        Assert.Equal(coins + 4, rig.Prefs.PlayerCoin);
        rig.Wait(0.4f);
        rig.Tap<UICompleted>("NextBtn");
        // Going on leaves the chosen level for the saved progress.
        Assert.Equal([UITagType.UIStart], rig.Stack);
        Assert.Equal($"Level {shownAfter}", rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal((savedAfter, false), (rig.Play.RealLv, rig.Play.PlaysChosenLevel));
    }

    [Fact]
    public void A_retry_after_losing_it_builds_the_chosen_level_again()
    {
        var rig = Open(1, 1, 40);
        rig.StartPlaying();
        rig.ForceFailure();

        rig.Tap<UIFailed>("RetryBtn");

        Assert.Equal([UITagType.UIStart], rig.Stack);
        Assert.Equal("Level 40", rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal((40, GameState.WaitinigToStart), (rig.Play.RealLv, rig.Play.GameState));
        Assert.Equal((1, 1), (rig.Prefs.CurrentLevel, rig.Prefs.ShowingLevel));
    }

    private ScreenRig Open(int saved, int shown, int chosen)
    {
        _rig = new ScreenRig(p =>
        {
            p.CurrentLevel = saved;
            p.ShowingLevel = shown;
        }, chosen);
        return _rig;
    }
}
