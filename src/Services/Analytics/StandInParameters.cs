using System.Globalization;

namespace CorridorClash.Services.Analytics;

/// <summary>Turns the parameter maps the services receive into the string pairs their logs keep.</summary>
internal static class StandInParameters
{
    public static IEnumerable<KeyValuePair<string, string>> Of(IReadOnlyDictionary<string, object> parameters) =>
        parameters.Select(p => KeyValuePair.Create(p.Key, Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? ""));

    public static IEnumerable<KeyValuePair<string, string>> One(string name, string value) =>
        [KeyValuePair.Create(name, value)];

    public static string OnOff(bool on) => on ? "on" : "off";
}
