/*
 * Fixes the order and timing of component hooks by attaching probes that write each call to a
 * list, then comparing that list after whole frames. Awake and OnEnable run as soon as a component
 * is added to an active object; Start and the frame hooks wait for RunFrame; destruction is
 * carried out at the end of the frame. Tests clear the list between phases, so each comparison
 * covers just the calls since then.
 */
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void HooksRunInLifecycleOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var log = new List<string>();
        var obj = _world.CreateObject("role");
        var probe = obj.AddComponent(new Probe(log));

        Assert.Equal(["Awake", "OnEnable"], log);

        // A frame of 0.02 seconds is exactly one physics step, which is why FixedUpdate appears
        // once.
        _world.RunFrame(0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], log);

        log.Clear();
        probe.OnUpdate = () =>
        {
            _world.Destroy(obj);
            // Marked, but still there for the rest of the frame.
            Assert.True(obj.IsDestroyed);
            // Code that runs later in the frame can still reach the component, and its LateUpdate
            // is still called, as the list below shows.
            Assert.NotNull(obj.GetComponent<Probe>());
        };
        _world.RunFrame(0.02f);

        Assert.Equal(["FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], log);
        Assert.DoesNotContain(obj, _world.Roots);
    }

    [Fact]
    public void InactiveObjectsDeferAwakeAndSwitchEnableWithActivity()
    {
        var log = new List<string>();
        var parent = _world.CreateObject("parent");
        var child = _world.CreateObject("child", parent.Transform);
        // The parent has to be off before the probe is added; otherwise Awake would run at once
        // and there would be nothing to defer.
        parent.SetActive(false);
        child.AddComponent(new Probe(log));

        Assert.Empty(log);
        _world.RunFrame(0.02f);
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], log);

        parent.SetActive(false);
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], log);
        Assert.False(child.ActiveInHierarchy);
        // Switching the parent off leaves the child's own flag alone, which is how the child comes
        // back when the parent does.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameHooksAndStartsWhenFirstEnabled()
    {
        var log = new List<string>();
        var probe = _world.CreateObject("o").AddComponent(new Probe(log));
        probe.Enabled = false;
        // Awake ran when the probe was added, so it is cleared away here and is missing from the
        // final list, while Start is still to come.
        log.Clear();

        _world.RunFrame(0.02f);
        Assert.Empty(log);

        probe.Enabled = true;
        _world.RunFrame(0.02f);
        Assert.Equal(["OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], log);
    }

    /// <summary>
    /// With steps of 0.02, a frame of 0.05 holds 2.5 of them and runs 2. The 2-second frame is cut
    /// to about 0.333, which holds 16.7 and runs 16.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.01f, 0)]
    [InlineData(2f, 16)] // a long stall simulates at most a third of a second
    public void PhysicsStepsFollowScaledTime(float frame, int steps)
    {
        var log = new List<string>();
        _world.CreateObject("o").AddComponent(new Probe(log));
        _world.RunFrame(frame);
        Assert.Equal(steps, log.Count(l => l == "FixedUpdate"));
    }

    [Fact]
    public void TimeScaleZeroStopsStepsButNotFrames()
    {
        var log = new List<string>();
        _world.CreateObject("o").AddComponent(new Probe(log));
        _world.Time.TimeScale = 0f;
        for (var i = 0; i < 10; i++)
        {
            _world.RunFrame(0.02f);
        }

        Assert.Equal(0, log.Count(l => l == "FixedUpdate"));
        Assert.Equal(10, log.Count(l => l == "Update"));
        Assert.Equal(0d, _world.Time.Time);
        // Real time ignores the scale: 10 * 0.02 = 0.2. It is compared to five decimals because
        // the float frame times do not add up exactly.
        Assert.Equal(0.2d, _world.Time.RealTime, 5);
    }

    [Fact]
    public void ObjectsCreatedDuringUpdateStartNextFrame()
    {
        var log = new List<string>();
        // The spawner logs to a list of its own, so the shared log holds just the spawned object's
        // hooks.
        var spawner = _world.CreateObject("spawner").AddComponent(new Probe(new List<string>()));
        spawner.OnUpdate = () =>
        {
            // The spawned probe logs Awake at once, so the log is no longer empty and the second
            // frame spawns nothing.
            if (log.Count == 0)
            {
                _world.CreateObject("spawned").AddComponent(new Probe(log));
            }
        };

        _world.RunFrame(0.02f);
        Assert.Equal(["Awake", "OnEnable"], log);
        _world.RunFrame(0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], log);
    }

    [Fact]
    public void DestroyingAParentDestroysChildrenDeepestFirst()
    {
        var log = new List<string>();
        var parent = _world.CreateObject("parent");
        parent.AddComponent(new Probe(log, "parent"));
        _world.CreateObject("child", parent.Transform).AddComponent(new Probe(log, "child"));
        log.Clear();

        _world.Destroy(parent);
        // A frame of zero length is enough to carry out pending destruction.
        _world.RunFrame(0f);

        // The child finishes both hooks before the parent's first, so a parent can rely on its
        // children being gone. The filter drops frame hooks that the same frame may have logged.
        Assert.Equal(
            ["child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"],
            log.Where(l => l.EndsWith("OnDisable") || l.EndsWith("OnDestroy")));
        // The unfiltered log must end here too: no hook may follow the last OnDestroy.
        Assert.EndsWith("OnDestroy", log[^1]);
        Assert.Empty(_world.Roots);
    }

    [Fact]
    public void DisposingTheWorldClearsRegisteredSingletons()
    {
        var slot = new Singleton<object>("test-slot");
        slot.Value = new object();

        // The class's Dispose will dispose the same world again, so a second call has to be
        // harmless.
        _world.Dispose();

        Assert.Null(slot.Value);
    }

    /// <summary>
    /// Records hook names in call order, prefixed with a name when several probes share one list.
    /// </summary>
    private sealed class Probe(List<string> log, string? name = null) : Component
    {
        public Action? OnUpdate { get; set; }

        protected internal override void Awake() => Add(nameof(Awake));

        protected internal override void OnEnable() => Add(nameof(OnEnable));

        protected internal override void Start() => Add(nameof(Start));

        protected internal override void FixedUpdate() => Add(nameof(FixedUpdate));

        protected internal override void Update()
        {
            // Logged before the callback, so that anything the callback triggers appears after
            // Update in the list.
            Add(nameof(Update));
            OnUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => Add(nameof(LateUpdate));

        protected internal override void OnDisable() => Add(nameof(OnDisable));

        protected internal override void OnDestroy() => Add(nameof(OnDestroy));

        private void Add(string hook) => log.Add(name is null ? hook : $"{name}.{hook}");
    }
}
