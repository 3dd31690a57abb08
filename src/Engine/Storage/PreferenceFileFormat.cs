using System.Globalization;
using System.Text.Json;

namespace CorridorClash.Engine.Storage;

/// <summary>
/// The preference file's layout. Every value carries its type so an int stays an int and a float a float:
/// <code>
/// { "format": 1,
///   "values": { "CurrentLevel": { "type": "int", "value": 3 },
///               "PlayerAdValue": { "type": "float", "value": 2.5 },
///               "LastLoginDay": { "type": "string", "value": "2025_3_14" } } }
/// </code>
/// Floats are written in their shortest round-trip form, so they read back bit for bit; NaN and the two
/// infinities, which JSON numbers cannot hold, are written as the strings "NaN", "Infinity" and "-Infinity".
/// Reading is strict: anything this writer would not have produced makes the whole file unreadable, because a
/// file that is wrong in one place cannot be trusted in the others.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    private const string FormatKey = "format";
    private const string ValuesKey = "values";
    private const string TypeKey = "type";
    private const string ValueKey = "value";
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 8 };

    /// <summary>Writes every value; the caller owns and resets the writer.</summary>
    public static void Write(Utf8JsonWriter writer, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject();
        writer.WriteNumber(FormatKey, Version);
        writer.WriteStartObject(ValuesKey);
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteString(TypeKey, IntTag);
                    writer.WriteNumber(ValueKey, value.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString(TypeKey, FloatTag);
                    WriteFloat(writer, value.Float);
                    break;
                default:
                    writer.WriteString(TypeKey, StringTag);
                    writer.WriteString(ValueKey, value.String);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>Reads a whole file; on failure <paramref name="problem"/> says what is wrong with it.</summary>
    public static bool TryRead(
        ReadOnlySpan<byte> content,
        out Dictionary<string, PreferenceValue> values,
        out string problem)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // Editors like to add a byte-order mark; it is the only liberty forgiven.
        if (content.StartsWith("\uFEFF"u8))
        {
            content = content[3..];
        }

        try
        {
            using var document = JsonDocument.Parse(content.ToArray(), ReadOptions);
            problem = ReadRoot(document.RootElement, values) ?? "";
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
        }
        catch (InvalidOperationException e)
        {
            // Raised when a key or string is not valid UTF-8 text.
            problem = "not valid text: " + e.Message;
        }

        if (problem.Length > 0)
        {
            values.Clear();
            return false;
        }

        return true;
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(ValueKey, value);
        }
        else
        {
            writer.WriteString(ValueKey, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    private static string? ReadRoot(JsonElement root, Dictionary<string, PreferenceValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the top level is not an object";
        }

        if (!HasExactly(root, FormatKey, ValuesKey))
        {
            return $"the top level must hold exactly \"{FormatKey}\" and \"{ValuesKey}\"";
        }

        var format = root.GetProperty(FormatKey);
        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version) || version != Version)
        {
            return $"unknown format {format.GetRawText()}";
        }

        var entries = root.GetProperty(ValuesKey);
        if (entries.ValueKind != JsonValueKind.Object)
        {
            return $"\"{ValuesKey}\" is not an object";
        }

        foreach (var entry in entries.EnumerateObject())
        {
            if (values.ContainsKey(entry.Name))
            {
                return $"key '{entry.Name}' appears twice";
            }

            if (!TryReadEntry(entry.Value, out var value))
            {
                return $"key '{entry.Name}' is not a typed value";
            }

            values.Add(entry.Name, value);
        }

        return null;
    }

    private static bool TryReadEntry(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object || !HasExactly(entry, TypeKey, ValueKey))
        {
            return false;
        }

        var type = entry.GetProperty(TypeKey);
        var raw = entry.GetProperty(ValueKey);
        if (type.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        switch (type.GetString())
        {
            case IntTag when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case FloatTag when TryReadFloat(raw, out var f):
                value = PreferenceValue.Of(f);
                return true;
            case StringTag when raw.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(raw.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement raw, out float value)
    {
        value = 0;
        if (raw.ValueKind == JsonValueKind.Number)
        {
            // Parsed from the text rather than through double, which could round twice.
            return float.TryParse(raw.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                   && float.IsFinite(value);
        }

        if (raw.ValueKind == JsonValueKind.String)
        {
            var text = raw.GetString();
            value = text switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => 0,
            };
            return !float.IsFinite(value);
        }

        return false;
    }

    private static bool HasExactly(JsonElement obj, string first, string second)
    {
        var count = 0;
        foreach (var property in obj.EnumerateObject())
        {
            if (property.Name != first && property.Name != second)
            {
                return false;
            }

            count++;
        }

        // Two known names and two properties: each appears once (a repeated one would leave the other out).
        return count == 2 && obj.TryGetProperty(first, out _) && obj.TryGetProperty(second, out _);
    }
}
