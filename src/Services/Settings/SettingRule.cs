using System.Text.Json;
using System.Text.RegularExpressions;

namespace CorridorClash.Services.Settings;

/// <summary>
/// One known setting: where it sits in the file ("section.name"), what a valid value looks like (said in the
/// error line, which never repeats the value), and how a valid value is stored.
/// </summary>
internal sealed class SettingRule
{
    private readonly Func<JsonElement, ServiceSettings, bool> _tryApply;

    private SettingRule(string path, string expectation, Func<JsonElement, ServiceSettings, bool> tryApply)
    {
        Path = path;
        Expectation = expectation;
        _tryApply = tryApply;
    }

    public string Path { get; }

    public string Expectation { get; }

    /// <summary>Stores the value if it is valid; false leaves the settings as they were.</summary>
    public bool TryApply(JsonElement value, ServiceSettings settings) => _tryApply(value, settings);

    public static SettingRule Text(string path, Regex pattern, string expectation, Action<ServiceSettings, string> set) =>
        new(path, expectation, (value, settings) =>
        {
            if (value.ValueKind != JsonValueKind.String || value.GetString() is not { } text || !pattern.IsMatch(text))
            {
                return false;
            }

            set(settings, text);
            return true;
        });

    public static SettingRule FileName(string path, Action<ServiceSettings, string> set) =>
        new(path, "must be a plain file name inside the data folder, not a path", (value, settings) =>
        {
            if (value.ValueKind != JsonValueKind.String || value.GetString() is not { } name
                || !PlainFileName.IsValid(name))
            {
                return false;
            }

            set(settings, name);
            return true;
        });

    public static SettingRule Whole(string path, int min, int max, Action<ServiceSettings, int> set) =>
        new(path, $"must be a whole number from {min} to {max}", (value, settings) =>
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number)
                || number < min || number > max)
            {
                return false;
            }

            set(settings, number);
            return true;
        });

    public static SettingRule Decimal(string path, double min, double max, Action<ServiceSettings, double> set) =>
        new(path, FormattableString.Invariant($"must be a number from {min} to {max}"), (value, settings) =>
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number)
                || !double.IsFinite(number) || number < min || number > max)
            {
                return false;
            }

            set(settings, number);
            return true;
        });

    public static SettingRule Choice<TEnum>(string path, Action<ServiceSettings, TEnum> set)
        where TEnum : struct, Enum =>
        new(path, "must be one of " + string.Join(", ", Enum.GetNames<TEnum>()), (value, settings) =>
        {
            // Names only: a number would be accepted by Enum.TryParse but means nothing to whoever edits the file.
            if (value.ValueKind != JsonValueKind.String || value.GetString() is not { } text
                || !Enum.GetNames<TEnum>().Contains(text, StringComparer.Ordinal))
            {
                return false;
            }

            set(settings, Enum.Parse<TEnum>(text));
            return true;
        });
}
