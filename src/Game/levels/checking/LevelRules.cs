/*
 * Supplies the Rule text of the faults that CatalogueFileCheck, MapFileCheck and LevelChecker add;
 * LevelFault.ToString prints it before the detail, so changing a value changes the report.
 */
namespace CorridorClash.Game.Levels.Checking;

/// <summary>Short names of the rules the checker reports, as they appear in its output.</summary>
public static class LevelRules
{
    public const string Readable = "readable";
    public const string Json = "json";
    public const string Shape = "shape";
    public const string MapId = "map-id";
    public const string AtLeastOneRow = "at-least-one-row";
    public const string MapSize = "map-size";
    public const string RowIndices = "row-indices";
    public const string IntegerValues = "integer-values";
    public const string EqualRowLengths = "equal-row-lengths";
    public const string HasPath = "has-path";
    public const string Connected = "one-network";
    public const string NoIsolatedCell = "no-isolated-cell";
    /// <summary>
    /// Covers two cases: a negative count in the catalogue row, and one not below the map's number
    /// of path cells.
    /// </summary>
    public const string EnemyCount = "enemy-count";
    public const string StartingPower = "starting-power";
    public const string Placement = "placement";
}
