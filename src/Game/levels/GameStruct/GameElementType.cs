namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>
/// What a placed element is. Only <see cref="Player"/>, <see cref="Enemy"/> and <see cref="Buff"/> are produced
/// and handled; the others are reserved numbers with no behaviour.
/// </summary>
public enum GameElementType
{
    Player = 0,
    Enemy = 10,
    Buff = 20,
    DeBuff = 30,
    Shield = 40,
    Weapon = 50,
}
