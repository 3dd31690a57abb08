using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>What the result panels share: the entry of a won level and the way home.</summary>
internal static class ResultScreen
{
    /// <summary>
    /// A won level's entry: the level number, the level-result event, an interstitial request and the rating
    /// prompt's chance (it may open above everything).
    /// </summary>
    public static void EnterWon(string panel, UiLabel levelText)
    {
        if (ScreenPlay.Find(panel) is not { } play)
        {
            return;
        }

        levelText.Text = ScreenTexts.Level(play.PlayingLv);
        FlurryMgr.Instance.FinishGame(play.PlayingLv, true);
        ScreenAds.ShowInterstitial();
        if (RateMgr.Instance is { } rate)
        {
            rate.Rate(null);
        }
        else
        {
            Log.Error($"{panel} would offer the rating prompt, but the scene has no {nameof(RateMgr)}");
        }
    }

    /// <summary>
    /// A home button: the level the progress points at is built, the start panel shown, and only then the home
    /// event sent, so it carries the level number already moved on by a win. No interstitial and no sound.
    /// </summary>
    public static void Home(string panel)
    {
        if (ScreenPlay.Find(panel) is not { } play)
        {
            return;
        }

        play.PlayLv();
        UIManager.HideAll();
        UIManager.ShowUI(UITagType.UIStart);
        FlurryMgr.Instance.TapHome(play.PlayingLv);
    }
}
