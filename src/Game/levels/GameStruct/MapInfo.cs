using System.Globalization;
using System.Text.Json.Serialization;

namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>
/// A map file's root (<see cref="StrUnits"/>, read from the file), then the parsed map: <see cref="Init"/> turns
/// the text rows into cells and <see cref="MapToArray"/> the cells into the grid. The parsed members are never
/// read from the file.
/// </summary>
public sealed class MapInfo
{
    private const NumberStyles WholeNumber =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>The text rows, in file order (not necessarily row order).</summary>
    public List<MapStrUnit> StrUnits = new();

    /// <summary>One entry per parsed cell, built by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public List<MapUnit> Units = new();

    /// <summary>The grid, built by <see cref="MapToArray"/>.</summary>
    [JsonIgnore]
    public MapArray? MapArray;

    /// <summary>Number of columns: the value count of the last text row.</summary>
    [JsonIgnore]
    public int XLen;

    /// <summary>Number of rows: the number of text rows.</summary>
    [JsonIgnore]
    public int YLen;

    /// <summary>Parses the text rows into <see cref="Units"/> and sets <see cref="XLen"/> and <see cref="YLen"/>.</summary>
    /// <exception cref="LevelDataException">A row lacks its index or values, or a piece is not a whole number.</exception>
    public void Init()
    {
        YLen = StrUnits.Count;
        if (YLen == 0)
        {
            return;
        }

        for (var i = 0; i < StrUnits.Count; i++)
        {
            var unit = StrUnits[i] ?? throw new LevelDataException($"row entry {i + 1} is null");
            if (unit.X is null || unit.Y is null)
            {
                throw new LevelDataException($"row entry {i + 1} lacks its \"{(unit.Y is null ? "Y" : "X")}\" text");
            }

            var pieces = unit.X.Split(',');
            XLen = pieces.Length;
            if (!int.TryParse(unit.Y, WholeNumber, CultureInfo.InvariantCulture, out var row))
            {
                throw new LevelDataException($"row entry {i + 1} has the row index \"{unit.Y}\", which is not a whole number");
            }

            for (var x = 0; x < pieces.Length; x++)
            {
                if (!int.TryParse(pieces[x], WholeNumber, CultureInfo.InvariantCulture, out var value))
                {
                    throw new LevelDataException($"row {row}, column {x}: \"{pieces[x]}\" is not a whole number");
                }

                Units.Add(new MapUnit(x, row, value));
            }
        }
    }

    /// <summary>Builds <see cref="MapArray"/> from <see cref="Units"/>; a later cell overwrites an earlier one.</summary>
    /// <exception cref="LevelDataException">A cell lies outside the <see cref="XLen"/> by <see cref="YLen"/> grid.</exception>
    public void MapToArray()
    {
        var cells = new int[XLen, YLen];
        foreach (var unit in Units)
        {
            if (unit.x < 0 || unit.x >= XLen || unit.y < 0 || unit.y >= YLen)
            {
                throw new LevelDataException(
                    $"cell ({unit.x}, {unit.y}) lies outside the grid of {XLen} columns and {YLen} rows");
            }

            cells[unit.x, unit.y] = unit.value;
        }

        MapArray = new MapArray(cells);
    }
}
