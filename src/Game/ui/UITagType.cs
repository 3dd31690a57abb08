namespace CorridorClash.Game.Ui;

/// <summary>
/// The panel tags. Each tag is at the same time the name of the panel's class and of its template, so each
/// field holds its own name.
/// </summary>
public static class UITagType
{
    public const string UIStart = "UIStart";
    public const string UIPlay = "UIPlay";
    public const string UIFinish = "UIFinish";
    public const string UIFailed = "UIFailed";
    public const string UIStartLoading = "UIStartLoading";
    public const string UIRate = "UIRate";
    public const string UISetting = "UISetting";
    public const string UIFinishTop = "UIFinishTop";
    public const string UICompleted = "UICompleted";
    public const string UIWardrobe = "UIWardrobe";
    public const string UILanguage = "UILanguage";
}
