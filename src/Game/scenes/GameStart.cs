using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Opens the game in a wired world: the level catalogue, the main scene, and the level the player's progress
/// points at (or the one asked for on the command line, which leaves the progress alone).
/// </summary>
public static class GameStart
{
    public static MainScene Open(World world, int? level = null)
    {
        LevelsInfoMgr.Instance.Init();
        var scene = MainScene.Build(world);
        LevelErrorBanner.Build(world);
        scene.PlayLevel(level ?? PlayerPrefsManager.Instance().CurrentLevel);
        return scene;
    }
}
