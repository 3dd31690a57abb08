namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>The elements placed on a level, in the order they were added, and the player's birth cell.</summary>
public sealed class LevelElements
{
    public List<GameElement> Elements = new();

    public GridCoor PlayerCoor;
}
