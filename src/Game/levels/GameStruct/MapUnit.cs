/*
 * Carries a parsed value from MapInfo.Init to MapToArray, which range-checks its position.
 */
namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>One parsed cell of a map.</summary>
public sealed class MapUnit
{
    public int x;

    /// <summary>
    /// Parsed from the row's own index text, not its place in the file.
    /// </summary>
    public int y;

    public int value;

    public MapUnit()
    {
    }

    public MapUnit(int x, int y, int value)
    {
        this.x = x;
        this.y = y;
        this.value = value;
    }
}
