using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Levels.Editor;

/// <summary>
/// A world for the level editor, as the hosts build it: a 9:16 screen, level files served from memory, a seeded
/// level random source, a temporary data folder (unless left out), preferences and the log in memory. Fill <see cref="Files"/> (or call <see cref="Levels"/>), then
/// <see cref="Open"/>: the editor loads the catalogue itself when its scene is built. Frames run at a fixed step.
/// </summary>
internal sealed class EditorRig : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();
    private readonly WiredWorld _wired;
    private EditorScene? _scene;

    public EditorRig(int seed = 1, bool withDataFolder = true)
    {
        // Built as the hosts build it, so that typing into the editor's fields meets the window's key bindings.
        var options = withDataFolder ? TestWorld.InMemory() with { DataDirectory = _folder.Path } : TestWorld.InMemory();
        _wired = new WorldBuilder(options)
        {
            Resources = Files, Preferences = new MemoryPreferenceStore(), OutsideServices = TestWorld.NoOutsideServices,
        }.Build();
        LevelRandom.Source = new Random(seed).Next;
    }

    public World World => _wired.World;

    public LevelFileSet Files { get; } = new();

    public EditorScene Scene => _scene ?? throw new InvalidOperationException("Open the editor first.");

    /// <summary>The data folder the editor saves into.</summary>
    public string DataFolder => _folder.Path;

    public IReadOnlyList<string> Errors => _log.Errors;

    /// <summary>Serves a catalogue whose level i + 1 plays on map "m{i + 1}" (the maps given, in order).</summary>
    public void Levels((int Power, int Enemies, int SafeTime)[] levels, params string[][] maps)
    {
        Files[LevelFiles.CataloguePath] = LevelTexts.Catalogue(levels);
        for (var i = 0; i < maps.Length; i++)
        {
            Files[LevelFiles.MapFolder + "m" + (i + 1)] = LevelTexts.Map(maps[i]);
        }
    }

    /// <summary>Builds the editor scene, loading <paramref name="level"/> when given, and runs its first frame.</summary>
    public EditorScene Open(int? level = null)
    {
        _scene = EditorScene.Open(World, level);
        Frame();
        return _scene;
    }

    public void Frame()
    {
        World.Input.BeginFrame();
        World.RunFrame(0.02f);
    }

    /// <summary>One frame in which <paramref name="text"/> is typed.</summary>
    public void Type(string text)
    {
        World.Input.BeginFrame();
        foreach (var c in text)
        {
            World.Input.Type(c);
        }

        World.RunFrame(0.02f);
    }

    /// <summary>One frame in which <paramref name="key"/> is pressed and released.</summary>
    public void Tap(Key key)
    {
        World.Input.BeginFrame();
        World.Input.Tap(key);
        World.RunFrame(0.02f);
    }

    /// <summary>One frame with the pointer at <paramref name="at"/> (interface units), held or not.</summary>
    public void Pointer(Vector2 at, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(at, down);
        World.RunFrame(0.02f);
    }

    /// <summary>One frame in which the wheel turns by <paramref name="notches"/>.</summary>
    public void Wheel(float notches)
    {
        World.Input.BeginFrame();
        World.Input.Wheel = notches;
        World.RunFrame(0.02f);
    }

    public void Dispose()
    {
        _wired.Dispose();
        _log.Dispose();
        _folder.Dispose();
    }
}
