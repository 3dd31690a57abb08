using CorridorClash.Engine.Diagnostics;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// The level data of the game for the path finder's test scene: the catalogue through <see cref="LevelsInfoMgr"/>
/// and a level's grid loaded afresh from its map file through <see cref="MapManager"/>, as a level start loads it.
/// A level that cannot be read is logged and answers an empty grid, on which no way is found.
/// </summary>
public sealed class LevelCatalogueMaps : ILevelMapSource
{
    public void LoadCatalogue() => LevelsInfoMgr.Instance.Init();

    public MapArray LoadLevelMap(int level)
    {
        try
        {
            var maps = new MapManager();
            maps.LoadMap(LevelsInfoMgr.Instance.GetLevelInfo(level).map_id!);
            return maps.MapInfo!.MapArray!;
        }
        catch (LevelDataException e)
        {
            Log.Error($"the map of level {level} could not be loaded: {e.Message}");
            return new MapArray(new int[0, 0]);
        }
    }
}
