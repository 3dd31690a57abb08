using CorridorClash.Game.App;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

public sealed partial class PlayManager
{
    /// <summary>
    /// The level is won: the swipe surface goes, the progress moves on when this was the level at the front of
    /// it (not a replay of an older one, nor a level chosen out of order), and every buff picked up becomes a
    /// coin. The result panels follow in the next frame through <see cref="LevelEnded"/>.
    /// </summary>
    public void OnGameWin()
    {
        SwitchSurface(false);
        RoleSounds.Play?.Invoke("Win", 1f);
        var prefs = PlayerPrefsManager.Instance();
        if (RealLv >= prefs.CurrentLevel && !PlaysChosenLevel)
        {
            Advance(prefs);
        }

        prefs.PlayerCoin += GetedBuffCount;
        // No delay: the hand-over comes at the next frame whatever the time scale; it times nothing a pause
        // could cut short.
        World.Tweens.DelayedCall(0f, _announceWin!, realTime: true).SetTarget(this);
    }

    /// <summary>The level is lost: no progress and no coins; the result panel follows in the next frame.</summary>
    public void OnGameFailed()
    {
        SwitchSurface(false);
        RoleSounds.Play?.Invoke("Fail_1", 1f);
        World.Tweens.DelayedCall(0f, _announceFailure!, realTime: true).SetTarget(this);
    }

    /// <summary>Moves the progress on by one level without playing it; no level is built.</summary>
    public void SkipLv() => Advance(PlayerPrefsManager.Instance());

    // Past the last catalogue level the game goes on with level 7, while the shown number keeps counting.
    private static void Advance(PlayerPrefsManager prefs)
    {
        prefs.CurrentLevel = ProgressLevel.Playable(prefs.CurrentLevel) + 1;
        prefs.ShowingLevel = ProgressLevel.Playable(prefs.ShowingLevel) + 1;
        if (prefs.CurrentLevel > LevelsInfoMgr.Instance.MaxLv)
        {
            prefs.CurrentLevel = FirstRepeatedLevel;
        }
    }
}
