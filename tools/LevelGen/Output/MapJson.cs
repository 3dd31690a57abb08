using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Output;

/// <summary>A map file: one entry per row, top row first, so the maze can be read in the file itself.</summary>
public static class MapJson
{
    /// <summary>Folder of the map files inside the data folder.</summary>
    public const string FolderName = "LevelMaps";

    /// <summary>The map text for a grid.</summary>
    public static string Render(MapGrid grid)
    {
        var rows = new List<string>(grid.Height);
        for (var y = 0; y < grid.Height; y++)
        {
            rows.Add(JsonText.Record(("Y", JsonText.Quote(JsonText.Number(y))), ("X", JsonText.Quote(grid.RowText(y)))));
        }

        return JsonText.RootWithRecords("StrUnits", rows);
    }
}
