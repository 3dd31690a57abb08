using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.App;

/// <summary>
/// Switches scenes, at once or in the background. A background load is stepped once per frame: it reads the
/// operation's progress into <see cref="progressValue"/> and, once the scene is loaded (progress 0.9), lets it
/// activate only while <see cref="AllowNextSceneActive"/> is true, so clearing that flag holds a loaded scene
/// back until it is set again. Publishes itself as <see cref="Instance"/> when created. Its object outlives
/// the scene it was made in, so a completion action still runs after the switch.
/// </summary>
public sealed class SceneLoadMgr : Component
{
    private static readonly Singleton<SceneLoadMgr> Slot = new(nameof(SceneLoadMgr));

    private Action? _completedAct;
    private bool _stepping;

    /// <summary>The scene loader, once created.</summary>
    public static SceneLoadMgr? Instance => Slot.Value;

    /// <summary>The background load in progress, or the last one; null before the first.</summary>
    public SceneLoadOperation? async { get; private set; }

    /// <summary>The load progress last read from the operation, 0 to 1; 0.9 means loaded and waiting to switch.</summary>
    public float progressValue { get; set; }

    /// <summary>Whether the loaded scene may replace the current one once its load is complete.</summary>
    public bool AllowNextSceneActive { get; set; }

    /// <summary>The name of the scene now active.</summary>
    public string CurrentScene => World.Scenes.ActiveSceneName;

    /// <summary>Switches to <paramref name="nextScene"/>, in the background or at once.</summary>
    /// <param name="allowActive">For a background load: whether it may switch in as soon as it is loaded.</param>
    public void ChangeScene(string nextScene, Action? completedAct, bool byAsync, bool allowActive)
    {
        if (!byAsync)
        {
            LoadScene(nextScene, completedAct);
            return;
        }

        progressValue = 0f;
        AllowNextSceneActive = allowActive;
        LoadSceneByAsync(nextScene, completedAct);
    }

    /// <summary>
    /// Replaces the current scene with <paramref name="nextScene"/> at the start of the next frame, then runs
    /// <paramref name="completedAct"/> once that scene is built.
    /// </summary>
    public void LoadScene(string nextScene, Action? completedAct)
    {
        var scenes = World.Scenes;
        scenes.LoadScene(nextScene);
        if (completedAct is null)
        {
            return;
        }

        void Loaded(string name)
        {
            if (name != nextScene)
            {
                return;
            }

            scenes.SceneLoaded -= Loaded;
            completedAct();
        }

        scenes.SceneLoaded += Loaded;
    }

    /// <summary>
    /// Starts loading <paramref name="nextScene"/> in the background with its activation held back, and takes
    /// the first step at once; later steps come once per frame until the scene is active, then
    /// <paramref name="completedAct"/> runs. A second load asked for while one is stepping is refused: the
    /// scene manager switches in the order loads were asked for, so the first would block it.
    /// </summary>
    public void LoadSceneByAsync(string nextScene, Action? completedAct)
    {
        if (_stepping)
        {
            Log.Error($"SceneLoadMgr: '{async!.SceneName}' is still loading; the load of '{nextScene}' was refused");
            return;
        }

        async = World.Scenes.LoadSceneAsync(nextScene);
        async.AllowSceneActivation = false;
        _completedAct = completedAct;
        _stepping = true;
        Step();
    }

    protected override void Awake()
    {
        Slot.Value = this;
        Owner.Persistent = true;
    }

    protected override void Update()
    {
        if (_stepping)
        {
            Step();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Slot.Value, this))
        {
            Slot.Value = null;
        }
    }

    private void Step()
    {
        var operation = async!;
        if (operation.IsDone)
        {
            _stepping = false;
            var completed = _completedAct;
            _completedAct = null;
            completed?.Invoke();
            return;
        }

        progressValue = operation.Progress;
        // Re-applied on every step, so a flag set later still lets a waiting scene in.
        if (progressValue >= SceneLoadOperation.LoadedProgress)
        {
            operation.AllowSceneActivation = AllowNextSceneActive;
        }
    }
}
