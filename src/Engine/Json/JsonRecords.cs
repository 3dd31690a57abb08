using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace CorridorClash.Engine.Json;

/// <summary>
/// Maps JSON objects onto plain record types and back. Each object key sets the public field or settable public
/// property of exactly that name (case-sensitive); keys without a member are ignored and members without a key
/// keep the value the type's constructor gave them. Members that are not data (delegates, multi-dimensional
/// arrays) and members marked <c>[JsonIgnore]</c> are neither read nor written.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions ReadOptions = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions IndentedOptions = CreateOptions(indented: true);

    /// <summary>Reads <paramref name="json"/> into a new <typeparamref name="T"/>.</summary>
    /// <param name="source">Names the document in error messages (a resource path).</param>
    /// <exception cref="JsonReadException">The text is not JSON, or a value does not fit its member.</exception>
    public static T FromJson<T>(string json, string source = "JSON document") =>
        (T)FromJson(json, typeof(T), source);

    /// <inheritdoc cref="FromJson{T}(string, string)"/>
    public static object FromJson(string json, Type type, string source = "JSON document")
    {
        ArgumentNullException.ThrowIfNull(json);
        object? result;
        try
        {
            result = JsonSerializer.Deserialize(json, type, ReadOptions);
        }
        catch (JsonException e)
        {
            throw Explain(e, source);
        }

        return result ?? throw new JsonReadException(
            $"{source}: the document is null, expected an object for {type.Name}", "$", null, null, null);
    }

    /// <summary>Writes <paramref name="value"/> with the same member rules as the reader.</summary>
    public static string ToJson<T>(T value, bool indented = true) =>
        JsonSerializer.Serialize(value, indented ? IndentedOptions : ReadOptions);

    private static JsonReadException Explain(JsonException e, string source)
    {
        var reason = e.Message;
        // The serializer's own messages end in " Path: $.x | LineNumber: ..."; we state the place once, our way.
        var cut = reason.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0)
        {
            reason = reason[..cut];
        }

        // A syntax error comes wrapped around the reader's own exception; it belongs to no key.
        var syntax = e.InnerException is JsonException;
        var key = JsonReadException.KeyOf(e.Path);
        var place = e.Path is null ? "" : $" at {e.Path}";
        var line = e.LineNumber is { } l ? $" (line {l + 1}, byte {e.BytePositionInLine + 1})" : "";
        var subject = syntax ? "not valid JSON: " : key is null ? "" : $"'{key}': ";
        return new JsonReadException($"{source}: {subject}{reason.TrimEnd('.')}{place}{line}", e.Path, e.LineNumber,
            e.BytePositionInLine, e);
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = indented,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SkipNonDataMembers } },
        };
        options.Converters.Add(new WholeNumberConverter());
        options.MakeReadOnly();
        return options;
    }

    private static void SkipNonDataMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var type = info.Properties[i].PropertyType;
            if (typeof(Delegate).IsAssignableFrom(type) || (type.IsArray && type.GetArrayRank() > 1))
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}
