using System.Collections.Concurrent;

namespace CorridorClash.Engine.Scene;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs to 0.9 while the scene's resources are read
/// on a worker thread; the scene then waits there until <see cref="AllowSceneActivation"/> is true, and
/// activates at the start of the next frame, on the main thread, when <see cref="Progress"/> becomes 1 and
/// <see cref="IsDone"/> true. Progress and the done flag change only at frame starts, so every reader within
/// a frame sees the same values.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Progress at which a loaded scene waits for permission to activate.</summary>
    public const float LoadedProgress = 0.9f;

    private readonly ConcurrentQueue<string> _errors = new();
    private readonly ConcurrentDictionary<string, byte[]> _preloaded = new(StringComparer.Ordinal);
    private volatile float _readFraction;
    private volatile bool _backgroundDone;

    internal SceneLoadOperation(SceneDefinition scene)
    {
        Scene = scene;
        SceneName = scene.Name;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading, 0.9 while waiting for activation, 1 once active.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether the loaded scene may replace the current one; while false the load holds at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the scene is built and active.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Raised on the main thread right after the scene activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal SceneDefinition Scene { get; }

    /// <summary>The worker's part; tests wait on it instead of guessing how many frames it takes.</summary>
    internal Task BackgroundWork { get; set; } = Task.CompletedTask;

    internal bool IsLoaded => _backgroundDone;

    /// <summary>
    /// Blocks until the background reading has finished. A host that must replay exactly (the headless runner)
    /// calls it before each frame, so the frame in which the load completes depends on game time only.
    /// </summary>
    public void WaitForBackgroundReading() => BackgroundWork.Wait();

    internal IReadOnlyDictionary<string, byte[]> Preloaded => _preloaded;

    // Worker side: only these touch the operation from the loading thread.
    internal void Store(string path, byte[] bytes) => _preloaded[path] = bytes;

    internal void Report(float fraction) => _readFraction = Math.Clamp(fraction, 0f, 1f);

    internal void Fail(string error) => _errors.Enqueue(error);

    internal void FinishBackground()
    {
        _readFraction = 1f;
        _backgroundDone = true;
    }

    // Main-thread side.
    internal void Sample(Action<string> logError)
    {
        while (_errors.TryDequeue(out var error))
        {
            logError(error);
        }

        if (!IsDone)
        {
            Progress = _backgroundDone ? LoadedProgress : LoadedProgress * _readFraction;
        }
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
