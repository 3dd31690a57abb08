using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>
/// The keys of one JSON object of a template (a node, its rectangle or one component), read with their types
/// checked. Each reader says which keys it knows; <see cref="RejectUnknown"/> then refuses the rest, so a
/// misspelt key is an error instead of a silently ignored setting.
/// </summary>
internal sealed class UiTemplateFields
{
    private readonly JsonElement _element;
    private readonly UiTemplateSource _source;
    private readonly HashSet<string> _known = new(StringComparer.Ordinal);
    private readonly string _what;

    public UiTemplateFields(JsonElement element, UiTemplateSource source, UiTemplateNode node, string what)
    {
        _element = element;
        _source = source;
        Node = node;
        _what = what;
    }

    public UiTemplateNode Node { get; }

    public UiTemplateException Error(string problem) =>
        _source.Error(Node.Path, _what.Length == 0 ? problem : $"{_what}: {problem}");

    public string? Text(string key) => Read(key, JsonValueKind.String, "a text")?.GetString();

    public bool? Flag(string key)
    {
        if (!TryGet(key, out var value))
        {
            return null;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw KeyError(key, $"{Show(value)} is not true or false"),
        };
    }

    public float? Number(string key, float min = float.MinValue, float max = float.MaxValue)
    {
        if (Read(key, JsonValueKind.Number, "a number") is not { } value)
        {
            return null;
        }

        var number = value.TryGetDouble(out var d) ? (float)d : float.NaN;
        if (!float.IsFinite(number) || number < min || number > max)
        {
            throw KeyError(key, $"{Show(value)} is outside {Range(min, max)}");
        }

        return number;
    }

    public int? Whole(string key, int min = int.MinValue)
    {
        if (Read(key, JsonValueKind.Number, "a whole number") is not { } value)
        {
            return null;
        }

        if (!value.TryGetInt32(out var number))
        {
            throw KeyError(key, $"{Show(value)} is not a whole number");
        }

        if (number < min)
        {
            throw KeyError(key, $"{number} is below {min}");
        }

        return number;
    }

    public Color? Colour(string key)
    {
        if (Text(key) is not { } text)
        {
            return null;
        }

        var digits = text.StartsWith('#') ? text[1..] : "";
        if (digits.Length is not (6 or 8) || !digits.All(Uri.IsHexDigit))
        {
            throw KeyError(key, $"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
        }

        return Color.FromHex(text);
    }

    /// <summary>An array of two numbers.</summary>
    public Vector2? Pair(string key)
    {
        var numbers = Numbers(key, 2);
        return numbers is null ? null : new Vector2(numbers[0], numbers[1]);
    }

    /// <summary>An array of <paramref name="count"/> numbers.</summary>
    public float[]? Numbers(string key, int count)
    {
        if (Read(key, JsonValueKind.Array, $"an array of {count} numbers") is not { } value)
        {
            return null;
        }

        var numbers = new List<float>();
        foreach (var item in value.EnumerateArray())
        {
            var number = item.ValueKind == JsonValueKind.Number && item.TryGetDouble(out var d) ? (float)d : float.NaN;
            if (!float.IsFinite(number))
            {
                throw KeyError(key, $"{Show(value)} is not an array of {count} numbers");
            }

            numbers.Add(number);
        }

        if (numbers.Count != count)
        {
            throw KeyError(key, $"{Show(value)} is not an array of {count} numbers");
        }

        return numbers.ToArray();
    }

    /// <summary>One of the named <paramref name="choices"/>.</summary>
    public T? Choice<T>(string key, params (string Name, T Value)[] choices) where T : struct
    {
        if (Text(key) is not { } text)
        {
            return null;
        }

        foreach (var (name, value) in choices)
        {
            if (name == text)
            {
                return value;
            }
        }

        throw KeyError(key, $"\"{text}\" is not one of " + string.Join(", ", choices.Select(c => $"\"{c.Name}\"")));
    }

    /// <summary>
    /// A path of child names from this node down ("" or "." is the node itself), checked once the whole tree
    /// is read; <paramref name="needs"/> names a component the node there must carry.
    /// </summary>
    public string? Reference(string key, string? needs = null)
    {
        if (Text(key) is not { } path)
        {
            return null;
        }

        _source.Refer(Node, Where(key), path, needs);
        return path;
    }

    /// <summary>An array of references, each as <see cref="Reference"/>.</summary>
    public string[]? References(string key, string? needs = null)
    {
        if (Read(key, JsonValueKind.Array, "an array of node paths") is not { } value)
        {
            return null;
        }

        var paths = new List<string>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                throw KeyError(key, $"{Show(item)} is not a node path");
            }

            var path = item.GetString()!;
            _source.Refer(Node, Where(key), path, needs);
            paths.Add(path);
        }

        return paths.ToArray();
    }

    /// <summary>The raw value of <paramref name="key"/> when it has the expected kind.</summary>
    public JsonElement? Read(string key, JsonValueKind kind, string expected)
    {
        if (!TryGet(key, out var value))
        {
            return null;
        }

        if (value.ValueKind != kind)
        {
            throw KeyError(key, $"{Show(value)} is not {expected}");
        }

        return value;
    }

    /// <summary>The kind of value under <paramref name="key"/> (Undefined when absent), for keys that take more than one.</summary>
    public JsonValueKind Kind(string key) => TryGet(key, out var value) ? value.ValueKind : JsonValueKind.Undefined;

    /// <summary>Fails on the first key that no reader of this object asked for.</summary>
    public void RejectUnknown()
    {
        foreach (var property in _element.EnumerateObject())
        {
            if (!_known.Contains(property.Name))
            {
                var known = _known.Count == 0 ? "none" : string.Join(", ", _known.Order(StringComparer.Ordinal));
                throw Error($"unknown key '{property.Name}' (known keys: {known})");
            }
        }
    }

    private bool TryGet(string key, out JsonElement value)
    {
        _known.Add(key);
        return _element.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private UiTemplateException KeyError(string key, string problem) => Error($"key '{key}': {problem}");

    private string Where(string key) => _what.Length == 0 ? $"key '{key}'" : $"{_what}, key '{key}'";

    private static string Show(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    private static string Range(float min, float max) =>
        (min == float.MinValue ? "-inf" : min.ToString(CultureInfo.InvariantCulture)) + " .. "
        + (max == float.MaxValue ? "inf" : max.ToString(CultureInfo.InvariantCulture));
}
