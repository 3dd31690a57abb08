using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Headless.Session;

/// <summary>
/// Does what the panels' buttons would do while the game has no panels: switches the swipe surface on for a
/// level that waits to start, and builds the next level (after a win) or the same one (after a failure). With
/// panels shown it leaves everything to them, so that their buttons are tapped instead.
/// </summary>
public static class PanelStandIn
{
    /// <summary>True while the world has no panel to tap.</summary>
    public static bool NoPanels => UIManager.UIs.Count == 0;

    /// <summary>Switches the swipe surface on when a level waits for its first swipe and nothing else will.</summary>
    public static void StartWaitingLevel()
    {
        if (NoPanels && PlayManager.Instance is { GameState: GameState.WaitinigToStart } play
            && MoveDirectionController.Instance is { ControllerEnable: false })
        {
            play.InitPlay();
        }
    }

    /// <summary>
    /// Goes on to the level the progress points at from the middle of play, as the play display's replay button
    /// starts the same one again: the level built afresh, the play display shown anew so that it switches the
    /// swipe surface on. The bot does this for a level it gives up while it is still being played.
    /// </summary>
    public static void GoOnFromPlay(PlayManager play)
    {
        play.PlayLv();
        if (!NoPanels)
        {
            UIManager.HideAll();
            UIManager.ShowUI(UITagType.UIPlay);
        }
    }

    /// <summary>Goes on after a decided level: the next level after a win, the same one after a failure.</summary>
    public static void GoOn(PlayManager play, bool won)
    {
        if (won)
        {
            play.PlayLv();
        }
        else
        {
            play.RePlay();
        }
    }
}
