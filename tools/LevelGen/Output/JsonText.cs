using System.Globalization;
using System.Text;

namespace CorridorClash.LevelGen.Output;

/// <summary>
/// The few JSON pieces the data files need, written by hand so that the formatting (two-space indent, one record
/// per line, LF endings) is ours and never changes with a library version.
/// </summary>
public static class JsonText
{
    /// <summary>Line ending of every data file.</summary>
    public const string NewLine = "\n";

    /// <summary>A JSON string literal.</summary>
    public static string Quote(string value)
    {
        var text = new StringBuilder(value.Length + 2);
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                default:
                    if (c < ' ')
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        text.Append('"');
        return text.ToString();
    }

    /// <summary>A JSON number from an int, never with a culture's digit grouping.</summary>
    public static string Number(int value)
    {
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A root object holding one array of records, one record per line:
    /// <c>{ "key": [ { ... }, { ... } ] }</c> spread over lines, ending with a newline.
    /// </summary>
    public static string RootWithRecords(string key, IReadOnlyList<string> records)
    {
        var text = new StringBuilder();
        text.Append('{').Append(NewLine);
        text.Append("  ").Append(Quote(key)).Append(": [").Append(NewLine);
        for (var i = 0; i < records.Count; i++)
        {
            text.Append("    ").Append(records[i]);
            if (i < records.Count - 1)
            {
                text.Append(',');
            }

            text.Append(NewLine);
        }

        text.Append("  ]").Append(NewLine);
        text.Append('}').Append(NewLine);
        return text.ToString();
    }

    /// <summary>A record on one line: <c>{ "a": 1, "b": "x" }</c>, fields already rendered as JSON values.</summary>
    public static string Record(params ReadOnlySpan<(string Key, string Value)> fields)
    {
        var parts = new string[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            parts[i] = Quote(fields[i].Key) + ": " + fields[i].Value;
        }

        return "{ " + string.Join(", ", parts) + " }";
    }
}
