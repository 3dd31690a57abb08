using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Hosting;
using CorridorClash.Tests.Game.Scenes;

namespace CorridorClash.Tests.Game.Levels;

/// <summary>
/// A world with the main scene, level files served from memory, a seeded level random source and the log in
/// memory; the rest of the world as the hosts build it, with quiet outside services. Disposing it tears the world down, which forgets the files, the random source and every instance.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    private readonly WiredWorld _wired;
    private readonly LogCapture _log = new();

    public LevelRig(int seed = 1, int screenWidth = 1080, int screenHeight = 1920)
    {
        // The main scene starts analytics and ads; quiet fakes keep the log to the level's own lines.
        _wired = new WorldBuilder(TestWorld.InMemory())
        {
            Screen = new TestScreen(screenWidth, screenHeight), Resources = Files, OutsideServices = w => QuietServices.Wire(w),
        }.Build();
        LevelRandom.Source = new Random(seed).Next;
        Scene = MainScene.Build(World);
    }

    public World World => _wired.World;

    /// <summary>The level files, by resource path, in front of the shipped templates and sounds.</summary>
    public LevelFileSet Files { get; } = new(new FileResourceProvider(AppContext.BaseDirectory));

    public MainScene Scene { get; }

    public IReadOnlyList<string> Errors => _log.Errors;

    /// <summary>Serves a catalogue whose level i + 1 plays on map "m{i + 1}" = <paramref name="maps"/>[i].</summary>
    public void Levels((int Power, int Enemies, int SafeTime)[] levels, params string[][] maps)
    {
        Files[LevelFiles.CataloguePath] = LevelTexts.Catalogue(levels);
        for (var i = 0; i < maps.Length; i++)
        {
            Files[LevelFiles.MapFolder + "m" + (i + 1)] = LevelTexts.Map(maps[i]);
        }

        LevelsInfoMgr.Instance.Init();
    }

    /// <summary>Active children of <paramref name="content"/>.</summary>
    public static List<SceneObject> Active(Transform? content) =>
        content!.Children.Select(c => c.Owner).Where(o => o.ActiveSelf && !o.IsDestroyed).ToList();

    public void Dispose()
    {
        _wired.Dispose();
        _log.Dispose();
    }
}
