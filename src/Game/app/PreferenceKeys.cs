namespace CorridorClash.Game.App;

/// <summary>
/// Every key the game keeps in the preference store. The keys are the on-disk format of the player's progress:
/// renaming one loses what players have stored under it.
/// </summary>
public static class PreferenceKeys
{
    // Read and written through PlayerPrefsManager.
    public const string CurrentLevel = "CurrentLevel";
    public const string ShowingLevel = "ShowingLevel";
    public const string PlayerCoin = "PlayerCoin";
    public const string PlayerDiamond = "PlayerDiamond";
    public const string SoundSet = "SoundSet";
    public const string MusicSet = "MusicSet";
    public const string Vibrate = "Vibrate";
    public const string Rated = "Rated";
    public const string GameLanguage = "GameLanguage";
    public const string LastLoginDay = "LastLoginDay";
    public const string LoginDays = "LoginDays";
    public const string LastLoginBefore24Hours = "LastLoginBefore24Hours";
    public const string LoginDays24Hours = "LoginDays24Hours";
    public const string LoginTimes = "LoginTimes";
    public const string PlayerAdValue = "PlayerAdValue";
    public const string OwnedCharacters = "OwnedCharacters";
    public const string ChosenCharacter = "ChosenCharacter";

    // Owned by other classes; all default to 0. Ad scheduling:
    public const string PopAdRequestedTimes = "PopAdRequestedTimes";

    // Ad revenue sums (floats), kept by the primary mediation adapter.
    public const string AdEventBannerRevenue = "Ad_Event_BannerRevenue";
    public const string AdEventPopRevenue = "Ad_Event_PopRevenue";
    public const string AdEventRewardAdRevenue = "Ad_Event_RewardAdRevenue";

    // Start-up.
    public const string RecordedMinutes = "RecordedMinutes";

    // Analytics counters and once-only flags.
    public const string FlurryEventFirstOpenBeforeLoad = "FlurryEvent_FirstOpenBeforeLoad";
    public const string FlurryEventFirstOpenAfterLoad = "FlurryEvent_FirstOpenAfterLoad";
    public const string FlurryEventStartTotal = "FlurryEvent_StartTotal";
    public const string FlurryEventStartedMaxLv = "FlurryEvent_StartedMaxLv";
    public const string FlurryEventFinishTotal = "FlurryEvent_FinishTotal";
    public const string FlurryEventSkipedMaxLv = "FlurryEvent_SkipedMaxLv";
    public const string FlurryEventLoginTotal = "FlurryEvent_LoginTotal";
    public const string FlurryEventPopAdsRequestCount = "FlurryEvent_PopAdsRequestCount";
    public const string FlurryEventPopAdsRealShowCount = "FlurryEvent_PopAdsRealShowCount";
    public const string FlurryEventRewAdsShowCount = "FlurryEvent_RewAdsShowCount";
    public const string FlurryEventRewAdsFinishCount = "FlurryEvent_RewAdsFinishCount";
}
