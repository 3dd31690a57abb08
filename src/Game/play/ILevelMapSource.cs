using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// The level data a test scene reads: the catalogue and the grid of one of its levels. The scene that holds
/// <see cref="AStarTest"/> hands it one backed by the game's level catalogue and map loader.
/// </summary>
public interface ILevelMapSource
{
    /// <summary>Loads (or reloads) the level catalogue.</summary>
    void LoadCatalogue();

    /// <summary>The grid of catalogue level <paramref name="level"/>, freshly loaded from its map file.</summary>
    MapArray LoadLevelMap(int level);
}
