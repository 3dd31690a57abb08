namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>One text row of a map file: its row index and its cell values, column 0 first, separated by commas.</summary>
public sealed class MapStrUnit
{
    /// <summary>The row index as a decimal integer.</summary>
    public string? Y;

    /// <summary>The row's cell values as decimal integers separated by commas.</summary>
    public string? X;
}
