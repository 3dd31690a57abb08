/*
 * Holds one cell's costs and the link back towards the start, whose own ParentNode stays null.
 */
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Play;

/// <summary>One node of <see cref="ListAStar"/>.</summary>
internal sealed class ListAStarNode
{
    public int GValue { get; set; }

    public int HValue { get; set; }

    public int FValue { get; set; }

    public GridCoor NodeCoor { get; init; }

    public ListAStarNode? ParentNode { get; set; }
}
