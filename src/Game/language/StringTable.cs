using System.Text.Json;

namespace CorridorClash.Game.Language;

/// <summary>
/// One language's texts by key, read from a JSON object whose every value is a string
/// (<c>{ "start.play": "TAP TO PLAY" }</c>). A text may hold "{0}", "{1}" where a number goes in.
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _texts;

    private StringTable(Dictionary<string, string> texts) => _texts = texts;

    /// <summary>A table with no texts: every key falls through to English.</summary>
    public static StringTable Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>Reads a table; <paramref name="error"/> says what is wrong when it returns null.</summary>
    public static StringTable? Parse(string json, out string error)
    {
        error = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            error = "it is not valid JSON (" + e.Message + ")";
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "it holds no object of texts by key";
                return null;
            }

            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    if (entry.Value.ValueKind != JsonValueKind.String)
                    {
                        error = $"the value of '{entry.Name}' is not a text";
                        return null;
                    }

                    if (!texts.TryAdd(entry.Name, entry.Value.GetString()!))
                    {
                        error = $"the key '{entry.Name}' is given twice";
                        return null;
                    }
                }
            }
            catch (InvalidOperationException)
            {
                // A lone surrogate escape ("\ud800") is valid JSON but no text, in a key as in a value.
                error = "a key or a text holds a lone surrogate escape, which is no readable text";
                return null;
            }

            return new StringTable(texts);
        }
    }
}
