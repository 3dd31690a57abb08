using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// Brings up one panel the way the game would reach it, once the main scene is up and the start panel shown:
/// for trying a screen by hand and for screenshots. The play display comes as from the play button; the result
/// panels follow the play display as the end of a level brings them (the reward card as for half the buffs
/// collected, so both kinds of star show); the rating prompt opens over the reward card, the settings, the
/// wardrobe and the language list over the start panel. Nothing is stored: the progress stays where it was.
/// </summary>
public static class PanelPreview
{
    /// <summary>Every tag that can be previewed.</summary>
    public static readonly IReadOnlyList<string> Tags =
    [
        UITagType.UIStart, UITagType.UIPlay, UITagType.UIFinishTop, UITagType.UICompleted, UITagType.UIFailed,
        UITagType.UIFinish, UITagType.UISetting, UITagType.UIRate, UITagType.UIStartLoading, UITagType.UIWardrobe,
        UITagType.UILanguage,
    ];

    /// <summary>Shows the panel tagged <paramref name="tag"/>, one of <see cref="Tags"/>.</summary>
    /// <exception cref="ArgumentException">The tag is none of <see cref="Tags"/>.</exception>
    public static void Show(string tag)
    {
        switch (tag)
        {
            case UITagType.UIStart:
            case UITagType.UIStartLoading:
                UIManager.HideAll();
                UIManager.ShowUI(tag);
                break;
            case UITagType.UISetting:
            case UITagType.UIWardrobe:
            case UITagType.UILanguage:
                UIManager.ShowUI(tag);
                break;
            case UITagType.UIPlay:
                Play();
                break;
            case UITagType.UIFailed:
                Play();
                LevelEndScreens.Show(false);
                break;
            case UITagType.UIFinishTop:
            case UITagType.UICompleted:
            case UITagType.UIRate:
                Won();
                if (tag == UITagType.UIRate)
                {
                    UIManager.ShowUI(tag);
                }

                break;
            case UITagType.UIFinish:
                Play();
                UIManager.HideAll();
                UIManager.ShowUI(tag);
                break;
            default:
                throw new ArgumentException($"'{tag}' is no panel to preview; try one of {string.Join(", ", Tags)}.", nameof(tag));
        }
    }

    private static void Play()
    {
        UIManager.HideAll();
        UIManager.ShowUI(UITagType.UIPlay);
    }

    private static void Won()
    {
        Play();
        if (ScreenPlay.Find(nameof(PanelPreview)) is { } play)
        {
            play.GetedBuffCount = play.TotalBuffCount / 2;
        }

        LevelEndScreens.Show(true);
    }
}
