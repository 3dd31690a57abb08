using System.Globalization;

namespace CorridorClash.Headless.Session;

/// <summary>
/// The language and region a headless run plays in, whatever the machine's locale: United States English. The
/// game takes its default language and the platform's country from them, and texts of numbers follow them, so a
/// run on a machine set to another locale would otherwise write another trace.
/// </summary>
public static class HeadlessCulture
{
    public static CultureInfo Culture { get; } = UnitedStatesEnglish();

    /// <summary>
    /// Makes <see cref="Culture"/> the culture of this thread and of every thread started from now on, until the
    /// result is disposed; then the ones before come back.
    /// </summary>
    public static IDisposable Enter()
    {
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
            CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = Culture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = Culture;
        return new Restore(before);
    }

    // A runtime without culture data (the invariant globalization mode) knows no "en-US": everything then follows
    // the invariant culture, on every machine alike.
    private static CultureInfo UnitedStatesEnglish()
    {
        try
        {
            return CultureInfo.GetCultureInfo("en-US");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private sealed class Restore((CultureInfo, CultureInfo, CultureInfo?, CultureInfo?) before) : IDisposable
    {
        public void Dispose()
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
                CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = before;
        }
    }
}
