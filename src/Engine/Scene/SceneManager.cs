using System.Diagnostics.CodeAnalysis;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Engine.Scene;

/// <summary>
/// Named scenes and their loading. A scene is a build action plus the resources worth reading ahead. Loading
/// one, at once or in the background, ends at the start of a frame on the main thread: the active scene's
/// root objects that are not persistent are destroyed (they go at the end of that frame), the new scene becomes
/// <see cref="World.ActiveSceneName"/> and its build runs. Loads activate in the order they were asked for.
/// Only the reading of preload resources happens on a worker thread; scene objects are never touched there.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);
    private readonly List<PendingLoad> _pending = new();
    private IReadOnlyDictionary<string, byte[]> _preloaded = new Dictionary<string, byte[]>();

    public SceneManager(World world)
    {
        _world = world;
    }

    /// <summary>Raised on the main thread after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public string ActiveSceneName => _world.ActiveSceneName;

    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;

    internal World World => _world;

    /// <summary>Registers a scene under <paramref name="name"/>.</summary>
    /// <param name="preloadResources">Resource paths read on the worker thread before the scene activates.</param>
    /// <exception cref="ArgumentException">The name is taken, or a preload path leaves the content root.</exception>
    public void Register(string name, Action<World> build, IReadOnlyList<string>? preloadResources = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var preloads = (preloadResources ?? []).Select(ResourcePath.Normalize).ToArray();
        if (!_scenes.TryAdd(name, new SceneDefinition(name, build, preloads)))
        {
            throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        }
    }

    public bool IsRegistered(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces the active scene with <paramref name="name"/> at the start of the next frame.</summary>
    public void LoadScene(string name) => _pending.Add(new PendingLoad(Find(name), null));

    /// <summary>Starts loading <paramref name="name"/> in the background; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var scene = Find(name);
        var operation = new SceneLoadOperation(scene);
        var resources = _world.Services.Find<IResourceProvider>();
        operation.BackgroundWork = Task.Run(() => ReadAhead(scene, resources, operation));
        _pending.Add(new PendingLoad(scene, operation));
        return operation;
    }

    /// <summary>Bytes of a resource the active scene read ahead, keyed by its normalised path.</summary>
    public bool TryGetPreloaded(string path, [NotNullWhen(true)] out byte[]? bytes) =>
        _preloaded.TryGetValue(ResourcePath.Normalize(path), out bytes);

    /// <summary>Called at the start of every frame on the main thread: activates a loaded scene when allowed.</summary>
    internal void Update()
    {
        foreach (var load in _pending)
        {
            load.Operation?.Sample(Log.Error);
        }

        // Loads asked for by a build that runs here wait for the next frame, as they would in any other call-out.
        for (var budget = _pending.Count; budget > 0; budget--)
        {
            var head = _pending[0];
            if (head.Operation is { } operation && !(operation.IsLoaded && operation.AllowSceneActivation))
            {
                return;
            }

            _pending.RemoveAt(0);
            if (head.Operation is null)
            {
                Activate(head.Scene, ReadNow(head.Scene));
            }
            else
            {
                Activate(head.Scene, head.Operation.Preloaded);
                head.Operation.Finish();
            }
        }
    }

    private SceneDefinition Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_scenes.TryGetValue(name, out var scene))
        {
            return scene;
        }

        var known = _scenes.Count == 0 ? "none" : string.Join(", ", _scenes.Keys.Order(StringComparer.Ordinal));
        throw new ArgumentException($"No scene named '{name}' is registered (registered: {known}).", nameof(name));
    }

    private void Activate(SceneDefinition scene, IReadOnlyDictionary<string, byte[]> preloaded)
    {
        _world.UnloadScene(_world.ActiveSceneName);
        _world.ActiveSceneName = scene.Name;
        _preloaded = preloaded;
        scene.Build(_world);
        SceneLoaded?.Invoke(scene.Name);
    }

    private IReadOnlyDictionary<string, byte[]> ReadNow(SceneDefinition scene)
    {
        var operation = new SceneLoadOperation(scene);
        ReadAhead(scene, _world.Services.Find<IResourceProvider>(), operation);
        operation.Sample(Log.Error);
        return operation.Preloaded;
    }

    /// <summary>The worker's part: reads the preload resources into the operation, nothing else.</summary>
    private static void ReadAhead(SceneDefinition scene, IResourceProvider? resources, SceneLoadOperation operation)
    {
        try
        {
            var paths = scene.PreloadResources;
            if (paths.Count > 0 && resources is null)
            {
                operation.Fail($"Scene '{scene.Name}' has resources to read ahead but no resource provider is wired in.");
                return;
            }

            for (var i = 0; i < paths.Count; i++)
            {
                if (resources!.TryLoadBytes(paths[i], out var bytes, out var error))
                {
                    operation.Store(paths[i], bytes);
                }
                else
                {
                    operation.Fail($"Scene '{scene.Name}': {error}");
                }

                operation.Report((i + 1) / (float)paths.Count);
            }
        }
        catch (Exception e)
        {
            // Whatever goes wrong while reading ahead must not leave the load hanging at its last fraction.
            operation.Fail($"Scene '{scene.Name}' failed to read ahead: {e.Message}");
        }
        finally
        {
            operation.FinishBackground();
        }
    }

    private readonly record struct PendingLoad(SceneDefinition Scene, SceneLoadOperation? Operation);
}
