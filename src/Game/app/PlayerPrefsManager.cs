using System.Globalization;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Game.App;

/// <summary>
/// Typed properties over the preference store for the player's progress, settings and login bookkeeping.
/// Nothing is cached: every getter reads the store and every setter writes straight to it, so two readers never
/// disagree and a crash loses nothing that was set. Getters return the default of their key when it is absent.
/// <para>
/// The shared instance reaches the store through the running world (<see cref="World.Current"/>'s services),
/// looked up on every access, so a test that wires a store into a fresh world gets a clean slate. An instance
/// built with an explicit store uses that store only.
/// </para>
/// </summary>
public sealed class PlayerPrefsManager
{
    private static readonly Singleton<PlayerPrefsManager> Slot = new(nameof(PlayerPrefsManager));

    private readonly IPreferenceStore? _store;
    private IPreferenceStore? _fallback;

    /// <summary>A manager over <paramref name="store"/> instead of the world's store.</summary>
    public PlayerPrefsManager(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    private PlayerPrefsManager()
    {
    }

    /// <summary>Catalogue level number that the next play loads.</summary>
    public int CurrentLevel
    {
        get => Store.GetInt(PreferenceKeys.CurrentLevel, 1);
        set => Store.SetInt(PreferenceKeys.CurrentLevel, value);
    }

    /// <summary>Level number shown to the player.</summary>
    public int ShowingLevel
    {
        get => Store.GetInt(PreferenceKeys.ShowingLevel, 1);
        set => Store.SetInt(PreferenceKeys.ShowingLevel, value);
    }

    /// <summary>Coin balance.</summary>
    public int PlayerCoin
    {
        get => Store.GetInt(PreferenceKeys.PlayerCoin, 0);
        set => Store.SetInt(PreferenceKeys.PlayerCoin, value);
    }

    /// <summary>The second currency; nothing in the game spends or earns it yet.</summary>
    public int PlayerDiamond
    {
        get => Store.GetInt(PreferenceKeys.PlayerDiamond, 0);
        set => Store.SetInt(PreferenceKeys.PlayerDiamond, value);
    }

    /// <summary>Sound effects: 1 on, anything else off.</summary>
    public int SoundSet
    {
        get => Store.GetInt(PreferenceKeys.SoundSet, 1);
        set => Store.SetInt(PreferenceKeys.SoundSet, value);
    }

    /// <summary>Background music: 1 on, anything else off.</summary>
    public int MusicSet
    {
        get => Store.GetInt(PreferenceKeys.MusicSet, 1);
        set => Store.SetInt(PreferenceKeys.MusicSet, value);
    }

    /// <summary>Vibration: 1 on, anything else off.</summary>
    public int Vibrate
    {
        get => Store.GetInt(PreferenceKeys.Vibrate, 1);
        set => Store.SetInt(PreferenceKeys.Vibrate, value);
    }

    /// <summary>1 once the player has been sent to the store page; suppresses the rating prompt.</summary>
    public int Rated
    {
        get => Store.GetInt(PreferenceKeys.Rated, 0);
        set => Store.SetInt(PreferenceKeys.Rated, value);
    }

    /// <summary>
    /// The chosen language as a <see cref="LanguageCode"/> number; until one is stored, the language of the
    /// current user-interface culture.
    /// </summary>
    public int GameLanguage
    {
        get => Store.GetInt(PreferenceKeys.GameLanguage, LanguageCodes.Of(CultureInfo.CurrentUICulture));
        set => Store.SetInt(PreferenceKeys.GameLanguage, value);
    }

    /// <summary>Ids of the wardrobe characters bought, separated by commas; empty until the first purchase.</summary>
    public string OwnedCharacters
    {
        get => Store.GetString(PreferenceKeys.OwnedCharacters, "");
        set => Store.SetString(PreferenceKeys.OwnedCharacters, value);
    }

    /// <summary>Id of the wardrobe character that plays the levels; empty until the player picks one.</summary>
    public string ChosenCharacter
    {
        get => Store.GetString(PreferenceKeys.ChosenCharacter, "");
        set => Store.SetString(PreferenceKeys.ChosenCharacter, value);
    }

    /// <summary>
    /// Local date of the last start as "year_month_day". The default "0-0-0" never equals a stored stamp, so
    /// the first run counts as a new day.
    /// </summary>
    public string LastLoginDay
    {
        get => Store.GetString(PreferenceKeys.LastLoginDay, "0-0-0");
        set => Store.SetString(PreferenceKeys.LastLoginDay, value);
    }

    /// <summary>Number of distinct calendar days on which the game was started.</summary>
    public int LoginDays
    {
        get => Store.GetInt(PreferenceKeys.LoginDays, 0);
        set => Store.SetInt(PreferenceKeys.LoginDays, value);
    }

    /// <summary>Local start time that opened the current 24-hour window, "year_month_day_hour_minute_second"; empty at first.</summary>
    public string LastLoginBefore24Hours
    {
        get => Store.GetString(PreferenceKeys.LastLoginBefore24Hours, "");
        set => Store.SetString(PreferenceKeys.LastLoginBefore24Hours, value);
    }

    /// <summary>Number of starts that came at least 24 hours after the start that opened the window.</summary>
    public int LoginDays24Hours
    {
        get => Store.GetInt(PreferenceKeys.LoginDays24Hours, 0);
        set => Store.SetInt(PreferenceKeys.LoginDays24Hours, value);
    }

    /// <summary>Number of game starts.</summary>
    public int LoginTimes
    {
        get => Store.GetInt(PreferenceKeys.LoginTimes, 0);
        set => Store.SetInt(PreferenceKeys.LoginTimes, value);
    }

    /// <summary>
    /// Ad value points. The only setter with a side effect: after storing the value it sends the ad-value
    /// events for its whole part n to the four sinks, plus the milestone events when n is 10, 20, 30 or 40.
    /// Callers add several points one write at a time, so no milestone is stepped over.
    /// </summary>
    public float PlayerAdValue
    {
        get => Store.GetFloat(PreferenceKeys.PlayerAdValue, 0);
        set
        {
            Store.SetFloat(PreferenceKeys.PlayerAdValue, value);

            // Truncation toward zero; .NET saturates out-of-range values and maps NaN to 0.
            var n = (int)value;
            var plain = n.ToString(CultureInfo.InvariantCulture);
            var fmt = IntToFormatString(n);
            var catalogue = FlurryMgr.Instance;
            var firebase = FirebaseEventMgr.Instance();

            // The catalogue's own event is named by the points, with an empty value.
            catalogue.AddEvent("ads_value_total", plain, "");
            firebase.LogFirebaseAnalytics("fb_ads_value_total", "default", fmt);
            firebase.LogFirebaseAnalytics("fb_ads_value");
            AppMetricaEventMgr.StaticLogEvent("am_ads_value_total", "default", fmt);
            AppMetricaEventMgr.StaticLogEvent("am_ads_value");
            MyTrackerEventMgr.StaticLogEvent("mt_ads_value_total", "default", fmt);
            MyTrackerEventMgr.StaticLogEvent("mt_ads_value");
            catalogue.AddEvent("flu_ads_value_total", "default", fmt);
            catalogue.AddEvent("flu_ads_value", "", "");
            if (n is 10 or 20 or 30 or 40)
            {
                AppMetricaEventMgr.StaticLogEvent("am_ads_value_total_" + plain);
                firebase.LogFirebaseAnalytics("fb_ads_value_total_" + plain);
                MyTrackerEventMgr.StaticLogEvent("mt_ads_value_total_" + plain);
                catalogue.AddEvent("flu_ads_value_total_" + plain, "", "");
            }
        }
    }

    private IPreferenceStore Store => _store ?? World.Current?.Services.Find<IPreferenceStore>() ?? Fallback;

    // Running without a wired store is a host bug, but the game goes on: progress is kept for this run only.
    private IPreferenceStore Fallback
    {
        get
        {
            if (_fallback is null)
            {
                Log.Error("no preference store is wired into the world; progress is kept in memory only");
                _fallback = new MemoryPreferenceStore();
            }

            return _fallback;
        }
    }

    /// <summary>The shared instance, created on first use and cleared when the world is torn down.</summary>
    public static PlayerPrefsManager Instance() => Slot.GetOrCreate(static () => new PlayerPrefsManager());

    /// <summary>
    /// "00" and the decimal text for values below 10, "0" and the decimal text otherwise: 7 gives "007", 42
    /// "042", 123 "0123" and -3 "00-3".
    /// </summary>
    public static string IntToFormatString(int value) =>
        (value < 10 ? "00" : "0") + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Switches sound effects: stores 1 unless the old value was 1, then 0. Returns the new value.</summary>
    public int ToggleSoundSet() => SoundSet = Toggled(SoundSet);

    /// <summary>Switches the music: stores 1 unless the old value was 1, then 0. Returns the new value.</summary>
    public int ToggleMusicSet() => MusicSet = Toggled(MusicSet);

    /// <summary>Switches vibration: stores 1 unless the old value was 1, then 0. Returns the new value.</summary>
    public int ToggleVibrate() => Vibrate = Toggled(Vibrate);

    // Any stored value other than 1 reads as off, so switching it on writes 1.
    private static int Toggled(int old) => old == 1 ? 0 : 1;
}
