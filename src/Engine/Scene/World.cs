using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Time;
using CorridorClash.Engine.Tweening;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Engine.Scene;

/// <summary>
/// Everything that runs: the scene objects, their components, time, physics, tweens and input. One frame, in
/// this order: the physics steps that are due (per-step hooks, then trigger contacts), input events, per-frame
/// hooks and tweens, after-update hooks, then end-of-frame destruction. The host draws after
/// <see cref="RunFrame"/> returns; the headless host calls the same method with a fixed frame time.
/// <para>
/// A world runs on one thread at a time: the one that made it, and for each frame, build and tear-down the one
/// that calls it. That world is <see cref="Current"/> there, and the game's single instances, random source and
/// log are that world's. Two worlds on two threads never see each other.
/// </para>
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? t_current;

    private readonly World? _madeOver;
    private ILogSink _logSink = Log.ForNewWorld();

    private readonly List<SceneObject> _roots = new();
    private readonly ComponentList _fixedUpdaters = new();
    private readonly ComponentList _updaters = new();
    private readonly ComponentList _lateUpdaters = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private long _sceneVersion;
    private bool _disposed;

    public World()
    {
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        UiEvents = new UiEventSystem(this);
        Scenes = new SceneManager(this);
        _madeOver = t_current;
        t_current = this;
    }

    /// <summary>
    /// The world running on this thread: the last one made here, or the one whose frame, build or tear-down is
    /// under way. Plain (non-scene) singletons reach their services through it.
    /// </summary>
    public static World? Current => t_current;

    /// <summary>The game's single instances in this world (<see cref="Singleton{T}"/>).</summary>
    public SingleInstanceTable SingleInstances { get; } = new();

    /// <summary>The random source of this world's game; the host seeds it for a repeatable run.</summary>
    public WorldRandom Random { get; } = new();

    /// <summary>Where this world's log lines go (<see cref="Log"/>); the console unless the host routes them.</summary>
    public ILogSink LogSink
    {
        get => Volatile.Read(ref _logSink);
        set => Volatile.Write(ref _logSink, value ?? new ConsoleLogSink());
    }

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public PhysicsWorld Physics { get; }

    public TweenRunner Tweens { get; }

    public UiEventSystem UiEvents { get; }

    public SceneManager Scenes { get; }

    public ServiceRegistry Services { get; } = new();

    public TemplateLibrary Templates { get; } = new();

    /// <summary>Objects without a parent, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>
    /// Goes up whenever the scene graph's shape changes: an object made, destroyed, switched on or off in the
    /// hierarchy, renamed, put on another layer, moved to another parent or place among its siblings, a component
    /// added or removed. Moving, turning or scaling a transform does not count, so a caller that looks objects up
    /// by name can keep what it found for as long as this stays the same.
    /// </summary>
    public long SceneVersion => _sceneVersion;

    /// <summary>Scene that new root objects are assigned to.</summary>
    public string ActiveSceneName { get; set; } = "";

    /// <summary>Creates an empty, active object under <paramref name="parent"/> (or at the root).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        ThrowIfDisposed();
        using var running = Enter();
        var obj = new SceneObject(this, name) { SceneName = ActiveSceneName };
        Attach(obj, parent);
        obj.RefreshActivity();
        return obj;
    }

    /// <summary>
    /// Builds a template under <paramref name="parent"/>. The tree is built while inactive and activated once
    /// complete, so every component's Awake sees its siblings and children already in place.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        ThrowIfDisposed();
        using var running = Enter();
        var obj = new SceneObject(this, template.Name) { SceneName = ActiveSceneName };
        obj.SetActive(false);
        Attach(obj, parent);
        template.Build(obj);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Builds the template registered under <paramref name="path"/>.</summary>
    public SceneObject Instantiate(string path, Transform? parent = null)
    {
        var template = Templates.Find(path)
                       ?? throw new KeyNotFoundException($"No template at '{path}'.");
        return Instantiate(template, parent);
    }

    /// <summary>Schedules an object and its descendants for destruction at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        obj.MarkDestroyedTree();
        SceneChanged();
        _destroyObjects.Add(obj);
    }

    /// <summary>Schedules one component for removal at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }

        component.Destroyed = true;
        SceneChanged();
        _destroyComponents.Add(component);
    }

    /// <summary>Finds a root object by name.</summary>
    public SceneObject? FindRoot(string name) => _roots.Find(r => r.Name == name && !r.IsDestroyed);

    /// <summary>Finds the first active component of a type anywhere (slow: walks the whole graph).</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>.</summary>
    public void RunFrame(float realSeconds)
    {
        ThrowIfDisposed();
        using var running = Enter();
        var steps = Time.BeginFrame(realSeconds);
        Scenes.Update();
        RunPendingStarts();
        for (var i = 0; i < steps; i++)
        {
            Time.EnterFixedStep();
            _fixedUpdaters.ForEachLive(static c => c.FixedUpdate());
            Physics.Step();
            Time.LeaveFixedStep();
            RunPendingStarts();
        }

        UiEvents.Process();
        RunPendingStarts();
        _updaters.ForEachLive(static c => c.Update());
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        _lateUpdaters.ForEachLive(static c => c.LateUpdate());
        FlushDestroyed();
        UiEvents.LayOut();
    }

    /// <summary>
    /// Makes this world the one running on this thread until the scope is disposed, for a host's calls into the
    /// game between frames.
    /// </summary>
    public WorldScope Enter()
    {
        var previous = t_current;
        t_current = this;
        return new WorldScope(previous);
    }

    /// <summary>
    /// Destroys every object, then drops every single instance. If this world was the one running here, the one
    /// that ran when it was made (a check's scratch world inside a game) runs again, unless that one is gone too.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        var before = t_current;
        t_current = this;
        try
        {
            TearDown();
        }
        finally
        {
            SingleInstances.Clear();
            var restore = ReferenceEquals(before, this) ? _madeOver : before;
            t_current = restore is { _disposed: false } ? restore : null;
        }
    }

    internal static void Leave(World? previous)
    {
        // A world torn down inside its own scope must not come back as the running one.
        t_current = previous is { _disposed: true } ? null : previous;
    }

    private void TearDown()
    {
        foreach (var root in _roots.ToArray())
        {
            Destroy(root);
        }

        FlushDestroyed();
        Tweens.KillAll();
        _disposed = true;
    }

    /// <summary>Destroys every root object of a scene other than the persistent ones (scene switch).</summary>
    public void UnloadScene(string sceneName)
    {
        foreach (var root in _roots)
        {
            if (root.SceneName == sceneName && !root.Persistent)
            {
                Destroy(root);
            }
        }
    }

    internal void Register(Component c)
    {
        var hooks = LifecycleHooks.Of(c.GetType());
        if (hooks.HasFlag(LifecycleHooks.Hook.FixedUpdate))
        {
            _fixedUpdaters.Add(c);
        }

        if (hooks.HasFlag(LifecycleHooks.Hook.Update))
        {
            _updaters.Add(c);
        }

        if (hooks.HasFlag(LifecycleHooks.Hook.LateUpdate))
        {
            _lateUpdaters.Add(c);
        }
    }

    internal void QueueStart(Component c)
    {
        if (!c.Started)
        {
            _pendingStart.Add(c);
        }
    }

    internal void SceneChanged() => _sceneVersion++;

    internal void DetachRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        SceneChanged();
    }

    internal void AttachRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
            SceneChanged();
        }
    }

    private void Attach(SceneObject obj, Transform? parent)
    {
        if (parent is null)
        {
            _roots.Add(obj);
            SceneChanged();
        }
        else
        {
            obj.Transform.SetParent(parent);
        }
    }

    private void RunPendingStarts()
    {
        // Start may create objects whose components queue their own Start: keep going until none is left.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                if (!c.Started && c.Live && !c.Destroyed)
                {
                    c.Started = true;
                    c.Start();
                }
            }

            _startBatch.Clear();
        }
    }

    private void FlushDestroyed()
    {
        // OnDestroy may destroy more; loop until the queues are empty.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var components = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in components)
                {
                    RetireComponent(c);
                    c.Owner.RemoveComponent(c);
                }
            }

            if (_destroyObjects.Count > 0)
            {
                var objects = _destroyObjects.ToArray();
                _destroyObjects.Clear();
                foreach (var obj in objects)
                {
                    RetireTree(obj);
                    if (obj.Transform.Parent is null)
                    {
                        _roots.Remove(obj);
                        SceneChanged();
                    }
                    else
                    {
                        obj.Transform.DetachFromParent();
                    }
                }
            }
        }

        _fixedUpdaters.Compact();
        _updaters.Compact();
        _lateUpdaters.Compact();
    }

    private void RetireTree(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray())
        {
            RetireTree(child.Owner);
        }

        foreach (var c in obj.Components.ToArray())
        {
            RetireComponent(c);
        }

        obj.RefreshActivity();
    }

    private void RetireComponent(Component c)
    {
        if (c.Live)
        {
            c.Live = false;
            c.OnDisable();
        }

        c.Destroyed = true;
        if (c.Awoken)
        {
            c.OnDestroy();
        }

        Physics.Forget(c);
        Tweens.KillTarget(c);
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
