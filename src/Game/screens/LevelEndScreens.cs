using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// Brings up the result panels when the level play announces the end of a level: a win hides the play display
/// and shows the top strip and then the reward card, a failure hides it and shows the failure panel.
/// </summary>
public static class LevelEndScreens
{
    /// <summary>The level just ended, won or lost.</summary>
    public static void Show(bool won)
    {
        UIManager.HideUI(UITagType.UIPlay);
        if (won)
        {
            // The top strip's focus may open the rating prompt, which stays above the card shown next.
            UIManager.ShowUI(UITagType.UIFinishTop);
            UIManager.ShowUI(UITagType.UICompleted);
        }
        else
        {
            UIManager.ShowUI(UITagType.UIFailed);
        }
    }
}
