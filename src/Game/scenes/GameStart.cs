using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Opens the game in a wired world. <see cref="Boot"/> is the way players see it: the start-up scene with its
/// splash, which loads "MainScene" in the background and switches to it. <see cref="Open"/> builds the main
/// scene at once, for tests and tools that want the board without waiting out the splash. Either way the main
/// scene plays the level the player's progress points at, or the one asked for on the command line, which
/// leaves the progress alone.
/// </summary>
public static class GameStart
{
    /// <summary>
    /// Registers the start-up scene and "MainScene" and asks for the start-up scene, which is built at the start
    /// of the next frame.
    /// </summary>
    public static void Boot(World world, int? level = null)
    {
        world.Scenes.Register(StartupScene.Name, static w => StartupScene.Build(w));
        world.Scenes.Register(MainScene.Name, w => BuildMain(w, level));
        world.Scenes.LoadScene(StartupScene.Name);
    }

    /// <summary>Builds the main scene now, without the splash, and plays the level.</summary>
    public static MainScene Open(World world, int? level = null) => BuildMain(world, level);

    /// <summary>
    /// The main scene as the scene manager builds it: the start-up object first, whose creation loads the level
    /// catalogue that the level play needs, then the scene, then the level.
    /// </summary>
    public static MainScene BuildMain(World world, int? level)
    {
        world.ActiveSceneName = MainScene.Name;
        world.CreateObject(nameof(AppInit)).AddComponent<AppInit>();
        var scene = MainScene.Build(world);
        LevelErrorBanner.Build(world);
        if (level is { } asked)
        {
            scene.PlayManager.PlayLv(asked);
        }
        else
        {
            scene.PlayManager.PlayLv();
        }

        return scene;
    }
}
