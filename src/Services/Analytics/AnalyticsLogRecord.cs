using System.Globalization;
using System.Text.Json;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// One line of an analytics log:
/// <code>{"seq":12,"time":"2026-03-07T09:05:00.000","kind":"event","name":"am_finish_total","params":{"default":"001"}}</code>
/// "kind" is "event" for the game's events; the services' own moments (start-up, flushes, revenue reports,
/// crashes) have kinds of their own. "params" is left out when there are none. Times are local.
/// </summary>
public sealed record AnalyticsLogRecord(
    long Sequence,
    DateTime Time,
    string Kind,
    string Name,
    IReadOnlyDictionary<string, string> Parameters)
{
    public const string EventKind = "event";
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff";

    internal const string SeqKey = "seq";
    internal const string TimeKey = "time";
    internal const string KindKey = "kind";
    internal const string NameKey = "name";
    internal const string ParamsKey = "params";

    private static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();

    public bool IsEvent => Kind == EventKind;

    /// <summary>
    /// The longest line a log may hold: every record the game writes fits (crash details are shortened to fit),
    /// so a longer line is damage, and no reader ever needs to hold more than this of one line.
    /// </summary>
    public const int MaxLineBytes = 128 * 1024;

    /// <summary>
    /// Reads one line; false when it is not a whole record of this layout: broken or trailing JSON, or a text
    /// that cannot be decoded (a lone surrogate escape, bytes that are not UTF-8).
    /// </summary>
    public static bool TryParse(ReadOnlySpan<byte> line, out AnalyticsLogRecord record)
    {
        record = null!;
        if (line.Length > MaxLineBytes)
        {
            return false;
        }

        try
        {
            var reader = new Utf8JsonReader(line);
            using var document = JsonDocument.ParseValue(ref reader);
            // Two records glued onto one line by a torn write are not one record.
            return !reader.Read() && TryRead(document.RootElement, out record);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a key or text that does not decode, seen only when it is read.
            record = null!;
            return false;
        }
    }

    /// <inheritdoc cref="TryParse(ReadOnlySpan{byte}, out AnalyticsLogRecord)"/>
    public static bool TryParse(string line, out AnalyticsLogRecord record) =>
        TryParse(System.Text.Encoding.UTF8.GetBytes(line), out record);

    private static bool TryRead(JsonElement root, out AnalyticsLogRecord record)
    {
        record = null!;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(SeqKey, out var seq) || seq.ValueKind != JsonValueKind.Number
            || !seq.TryGetInt64(out var sequence)
            || !TryGetString(root, TimeKey, out var timeText)
            || !DateTime.TryParseExact(timeText, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None,
                out var time)
            || !TryGetString(root, KindKey, out var kind)
            || !TryGetString(root, NameKey, out var name))
        {
            return false;
        }

        var parameters = None;
        if (root.TryGetProperty(ParamsKey, out var list))
        {
            if (list.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in list.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    return false;
                }

                read[p.Name] = p.Value.GetString()!;
            }

            parameters = read;
        }

        record = new AnalyticsLogRecord(sequence, time, kind, name, parameters);
        return true;
    }

    private static bool TryGetString(JsonElement root, string key, out string value)
    {
        value = "";
        if (!root.TryGetProperty(key, out var element) || element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        value = element.GetString()!;
        return true;
    }
}
