namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>One placed element: what it is, its cell, and its power (1 for a buff).</summary>
public sealed class GameElement
{
    public GameElementType ElementType;

    public GridCoor Coordinate;

    public int Value;

    public GameElement()
    {
    }

    public GameElement(GameElementType elementType, GridCoor coordinate, int value)
    {
        ElementType = elementType;
        Coordinate = coordinate;
        Value = value;
    }

    public override string ToString() => $"{ElementType} {Coordinate} {Value}";
}
