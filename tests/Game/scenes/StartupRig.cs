using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Scenes;
using CorridorClash.Tests.Engine.Scene;
using CorridorClash.Tests.Game.Analytics;
using CorridorClash.Tests.Game.Levels;

namespace CorridorClash.Tests.Game.Scenes;

/// <summary>
/// A world with the analytics fakes, a screen, two small levels served from memory and a seeded level random
/// source, in which the game boots as the host boots it. Frames are 0.02 s; before each frame the rig waits
/// for a pending background load to finish its reading, so a test never depends on how fast a thread runs.
/// </summary>
internal sealed class StartupRig : IDisposable
{
    public const float Frame = 0.02f;

    /// <param name="sinksFirst">
    /// Whether the analytics object (sinks and manager) exists, with the dependency check passed, before the
    /// start-up scene; without it the start-up scene makes the sinks itself and the "fb_" sink stays closed.
    /// </param>
    public StartupRig(bool sinksFirst = true)
    {
        Analytics = new AnalyticsRig(withSinks: sinksFirst);
        if (sinksFirst)
        {
            Analytics.StartServices();
        }

        // The main scene opens on its start panel, which reads its template and sounds from the shipped files.
        World.Services.Set<IResourceProvider>(Files);
        Files[LevelFiles.CataloguePath] = LevelTexts.Catalogue((3, 0, 10), (4, 0, 10));
        Files[LevelFiles.MapFolder + "m1"] = LevelTexts.Map(LevelTexts.OpenField(3, 3));
        Files[LevelFiles.MapFolder + "m2"] = LevelTexts.Map(LevelTexts.OpenField(6, 2));
        LevelRandom.Source = new Random(3).Next;
    }

    public AnalyticsRig Analytics { get; }

    public World World => Analytics.World;

    /// <summary>The two levels' files, in front of the shipped templates and sounds.</summary>
    public LevelFileSet Files { get; } = new(new FileResourceProvider(AppContext.BaseDirectory));

    public int Frames { get; private set; }

    /// <summary>Seconds of frame time since the rig's first frame.</summary>
    public double Seconds => Frames * (double)Frame;

    public StartLoading? StartLoading => World.FindComponent<StartLoading>();

    public StartupLoadingBar? Bar => World.FindComponent<StartupLoadingBar>();

    public void Boot(int? level = null) => GameStart.Boot(World, level);

    public void RunFrame()
    {
        if (SceneLoadMgr.Instance?.async is { IsDone: false } load)
        {
            BackgroundWait.ForReading(load);
        }

        World.RunFrame(Frame);
        Frames++;
    }

    public void RunUntil(double seconds)
    {
        while (Seconds < seconds - 1e-6)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/> of them.</summary>
    public void RunUntil(Func<bool> done, int limit = 500)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            RunFrame();
        }

        Assert.True(done(), $"still waiting after {limit} frames");
    }

    public void Dispose() => Analytics.Dispose();
}
