namespace CorridorClash.Game.Play;

/// <summary>
/// A direction on the board. Up is +z in the world and row Y - 1 on the grid, Down is -z and row Y + 1, Left is
/// -x and Right +x; a swipe towards the top of the screen is Up.
/// </summary>
public enum MoveDirection
{
    None = -1,
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
