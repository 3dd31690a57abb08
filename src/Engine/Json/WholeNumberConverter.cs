using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CorridorClash.Engine.Json;

/// <summary>
/// Reads int members from JSON numbers only, refusing fractions ("1.5"), numbers beyond 32 bits, whole numbers
/// written with a point or an exponent ("1.0", "1e3") and quoted numbers with a message that says which it was.
/// </summary>
internal sealed class WholeNumberConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"expected a whole number, found {Describe(reader.TokenType)}");
        }

        if (reader.TryGetInt32(out var value))
        {
            return value;
        }

        var text = reader.HasValueSequence ? "a number" : Encoding.UTF8.GetString(reader.ValueSpan);
        var whole = reader.TryGetDouble(out var number) && Math.Floor(number) == number;
        if (!whole)
        {
            throw new JsonException($"expected a whole number, found the fraction {text}");
        }

        // "1.0" and "1e3" are whole and small, yet not written as a whole number: say that, not "too large".
        throw new JsonException(number is >= int.MinValue and <= int.MaxValue
            ? $"expected a whole number written in digits only, found {text}"
            : $"expected a whole number within 32 bits, found {text}");
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.String => "a string",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        _ => token.ToString(),
    };
}
