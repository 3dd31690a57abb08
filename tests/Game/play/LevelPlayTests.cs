using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class LevelPlayTests : IDisposable
{
    // The enemies walk the top corridor; the player waits on one of its own below, out of their reach.
    private static readonly string[] TwoCorridors = ["0000000000", "0111111110", "0000000000", "0111000000", "0000000000"];

    private static readonly string[] Corridor = ["000000000000", "011111111110", "000000000000"];

    private PlayRig? _rig;

    private PlayRig Rig => _rig!;

    public void Dispose() => _rig?.Dispose();

    [Theory]
    [InlineData(20, 17f, 20f)]
    [InlineData(5, 2f, 5f)]
    [InlineData(2, 0f, 2f)] // three seconds or less: the countdown sounds on the first frame of play
    public void TheCountdownAndTheHuntBeginOnceEachAsThePlayTimePassesTheirMarks(int safeTime, float countdownAfter, float huntAfter)
    {
        _rig = new PlayRig(TwoCorridors, new GridCoor(1, 3), safeTime: safeTime);
        var enemies = new[] { Rig.AddEnemy(new GridCoor(3, 1), 3, MoveDirection.Right), Rig.AddEnemy(new GridCoor(7, 1), 3, MoveDirection.Left) };
        Rig.Ready();
        var warnings = new List<float>();
        Rig.Play.SafeTimeRanOut += () => warnings.Add(Rig.Play.PlayedTime);

        // Time before the first swipe does not count.
        Rig.Run(150);
        Assert.Equal(0f, Rig.Play.PlayedTime);
        Assert.Empty(Rig.Sounds);

        Rig.Swipe(MoveDirection.Left);
        float? countdownAt = null, huntAt = null;
        Rig.RunUntil(() =>
        {
            countdownAt ??= Rig.Count("OutTime_2") > 0 ? Rig.Play.PlayedTime : null;
            huntAt ??= Rig.Count("Warning_1") > 0 ? Rig.Play.PlayedTime : null;
            return Rig.Play.PlayedTime > safeTime + 3f;
        });

        // Both comparisons are strict: each sound comes in the first frame past its mark.
        Assert.True(countdownAt > countdownAfter && countdownAt <= countdownAfter + 0.021f, $"the countdown came at {countdownAt}");
        Assert.True(huntAt > huntAfter && huntAt <= huntAfter + 0.021f, $"the hunt came at {huntAt}");
        Assert.Equal((1, 1), (Rig.Count("OutTime_2"), Rig.Count("Warning_1")));
        Assert.Equal([huntAt!.Value], warnings);
        Assert.Single(enemies, e => e.AutoFindPlayer);
        Assert.Equal((false, true), (Rig.Play.PlayerInSafe, Rig.Play.InCoutingTime));
        Assert.Equal(GameState.Playing, Rig.Play.GameState);
    }

    [Fact]
    public void WhenTheLastEnemyAndThePlayerDieBeforeTheSameCheckTheLevelIsWon()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power: 10, levels: 3);
        Rig.AddEnemy(new GridCoor(6, 1), 5, MoveDirection.Left);
        Rig.Ready();
        Rig.Swipe(MoveDirection.Right);

        // The kill comes at the end of an attack, after the level play has looked at this frame.
        Rig.RunUntil(() => Rig.Player.KilledEnemyCount == 1);
        Assert.Equal(GameState.Playing, Rig.Play.GameState);
        Rig.Player.OnKilled();
        Rig.Run(1);

        Assert.Equal(GameState.Finished, Rig.Play.GameState);
        Assert.True(Rig.Player.BeKilled);
        Assert.Equal((1, 0), (Rig.Count("Win"), Rig.Count("Fail_1")));
        Assert.Equal(2, PlayerPrefsManager.Instance().CurrentLevel);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AProgressLevelBelowOnePlaysLevelOneAndIsKeptUntilAWinMovesItOn(int stored)
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), levels: 3);
        var prefs = PlayerPrefsManager.Instance();
        (prefs.CurrentLevel, prefs.ShowingLevel) = (stored, stored);

        Rig.Play.PlayLv();

        Assert.Null(Rig.Scene.LevelManager.LastError);
        Assert.Equal((1, 1), (Rig.Play.RealLv, Rig.Play.PlayingLv));
        Assert.Equal((stored, stored), (prefs.CurrentLevel, prefs.ShowingLevel));
        Assert.Collection(Rig.Errors,
            e => Assert.StartsWith($"the saved progress 'CurrentLevel' holds {stored}, which is no level number; playing level 1", e),
            e => Assert.StartsWith($"the saved progress 'ShowingLevel' holds {stored}, which is no level number", e));

        Rig.Ready();
        Rig.Swipe(MoveDirection.Right);

        Assert.Equal(GameState.Finished, Rig.Play.GameState);
        Assert.Equal((2, 2), (prefs.CurrentLevel, prefs.ShowingLevel));
    }

    [Theory]
    [InlineData(3, 1, 1, false, 2, 2)] // a fresh install plays level 1 shown as 1
    [InlineData(30, 30, 30, false, 7, 31)] // after the last level comes level 7, while the shown number counts on
    [InlineData(10, 5, 5, true, 6, 6)] // a replay of level 5 after a skip to 6 moves nothing
    public void AWinMovesTheProgressOnOnlyFromTheFrontAndAlwaysAddsTheCoins(int levels, int current, int showing, bool skipFirst,
        int nextCurrent, int nextShowing)
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), levels: levels);
        var prefs = PlayerPrefsManager.Instance();
        (prefs.CurrentLevel, prefs.ShowingLevel, prefs.PlayerCoin) = (current, showing, 4);
        Rig.Play.PlayLv();
        Assert.Equal((current, showing), (Rig.Play.RealLv, Rig.Play.PlayingLv));
        if (skipFirst)
        {
            Rig.Play.SkipLv();
            Rig.Play.RePlay();
        }

        // A level without enemies is won on the first frame of play.
        Rig.Ready();
        Rig.Play.OnGetBuff();
        Rig.Play.OnGetBuff();
        Rig.Play.OnGetBuff();
        Rig.Swipe(MoveDirection.Right);

        Assert.Equal(GameState.Finished, Rig.Play.GameState);
        Assert.Equal((nextCurrent, nextShowing, 7), (prefs.CurrentLevel, prefs.ShowingLevel, prefs.PlayerCoin));
        Assert.Equal((current, showing), (Rig.Play.RealLv, Rig.Play.PlayingLv));

        Rig.Play.PlayLv();
        Assert.Equal((nextCurrent, nextShowing), (Rig.Play.RealLv, Rig.Play.PlayingLv));
        Assert.Equal(GameState.WaitinigToStart, Rig.Play.GameState);
    }
}
