/*
 * Turns one JSON line of the trace into a record that tests can query. Parse keeps the whole root
 * object as Fields, and the typed readers look properties up there on demand, so a missing name
 * throws at the read, not at parsing.
 */
using System.Globalization;
using System.Text.Json;
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Desktop.EndToEnd;

/// <summary>One line of the game's trace: its kind, game time and fields.</summary>
internal sealed record TraceEvent(string Kind, double Seconds, JsonElement Fields)
{
    public static TraceEvent Parse(string line)
    {
        using var json = JsonDocument.Parse(line);
        // The document is disposed on return; without the clone, later reads of Fields would throw
        // ObjectDisposedException.
        var root = json.RootElement.Clone();
        // The time must be a JSON string: "1.5" gives 1.5 under any machine culture, while a bare
        // number makes GetString throw.
        return new TraceEvent(
            root.GetProperty("event").GetString()!,
            double.Parse(root.GetProperty("t").GetString()!, CultureInfo.InvariantCulture),
            root);
    }

    public string Text(string name) => Fields.GetProperty(name).ToString();

    public int Number(string name) => Fields.GetProperty(name).GetInt32();

    public bool Flag(string name) => Fields.GetProperty(name).GetBoolean();

    public GridCoor Cell(string name) => ParseCell(Text(name));

    public bool IsPanel(string kind, string tag) => Kind == kind && Text("tag") == tag;

    /// <summary>Reads a cell as the trace writes it: "(5, 1)".</summary>
    public static GridCoor ParseCell(string text)
    {
        // "(5, 1)" loses its brackets, then splits into "5" and "1" with the space trimmed.
        var parts = text.Trim('(', ')').Split(',', StringSplitOptions.TrimEntries);
        return new GridCoor(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
