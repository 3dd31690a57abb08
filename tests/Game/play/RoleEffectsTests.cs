/*
 * Exercises the burst effects inside a real `World` stepped in frames of 0.02 s. The constructor
 * puts one `RoleEffects` on an "Effects" object; a test starts bursts, moves time on with `Run`,
 * then checks `LiveCount` or the enabled renderers that `Shown` collects. xUnit builds a new
 * instance for each test, so pool and clock start afresh every time. Nothing moves between calls
 * to `Run` or `RunFrame`, which makes the order of burst, run and reading part of each test.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class RoleEffectsTests : IDisposable
{
    private readonly World _world = new();
    private readonly RoleEffects _effects;

    public RoleEffectsTests()
    {
        _effects = _world.CreateObject("Effects").AddComponent<RoleEffects>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Filters on `Enabled` because pooled pieces stay children of the effects object after their
    /// burst ends; the bare child count would not tell a live piece from a resting one.
    /// </summary>
    private List<MeshRenderer> Shown()
    {
        var meshes = new List<MeshRenderer>();
        _effects.Owner.GetComponentsInChildren(meshes);
        return meshes.FindAll(m => m.Enabled);
    }

    private void Run(float seconds)
    {
        // Rounds to whole frames, so 0.1 s gives 5. A cast alone would drop a frame whenever the
        // float quotient lands just under a whole number.
        for (var i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
        {
            _world.RunFrame(0.02f);
        }
    }

    [Fact]
    public void Many_bursts_reuse_the_same_pieces()
    {
        // Counted before the first burst, so matching `PoolSize` below also shows that the pool is
        // filled up front and not on demand.
        var pieces = _effects.Transform.ChildCount;

        for (var i = 0; i < 30; i++)
        {
            _effects.PlayHit(new Vector3(i * 0.1f, 0.2f, 0f));
            _effects.PlayDeath(Vector3.Zero);
            Run(0.1f);
        }

        Assert.Equal(RoleEffects.PoolSize, pieces);
        Assert.Equal(pieces, _effects.Transform.ChildCount);
        // A full pool at the end shows that the 30 rounds really pressed against its limit;
        // otherwise an unchanged child count would prove little.
        Assert.Equal(RoleEffects.PoolSize, _effects.LiveCount);
        Assert.Equal(RoleEffects.PoolSize, Shown().Count);
    }

    /// <summary>Burst, pieces in it, seconds until the last has gone.</summary>
    public static TheoryData<bool, int, float> Bursts => new()
    {
        { true, RoleEffects.HitPieces, RoleEffects.HitSeconds },
        { false, RoleEffects.DeathPieces, RoleEffects.DeathSeconds },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_flies_out_shrinking_and_is_gone_after_its_time(bool hit, int pieces, float seconds)
    {
        var at = new Vector3(1f, 0.2f, -1f);
        if (hit)
        {
            _effects.PlayHit(at);
        }
        else
        {
            _effects.PlayDeath(at);
        }

        // The burst is sampled after 0.1 s and again at 60% of its time, then run one frame past
        // its end. For a burst of 1 s that is 5, 25 and 21 frames, or 1.02 s. The time must exceed
        // a sixth of a second, or the middle run has no frames and both samples are equal.
        Run(0.1f);
        var early = Shown();
        var spread = early.Average(m => Vector3.Distance(m.Transform.Position, at));
        var size = early.Average(m => m.Size.X);
        Run(seconds * 0.6f - 0.1f);
        var later = Shown();

        Assert.Equal(pieces, early.Count);
        Assert.True(later.Average(m => Vector3.Distance(m.Transform.Position, at)) > spread);
        Assert.True(later.Average(m => m.Size.X) < size);
        Run(seconds * 0.4f + 0.02f);
        Assert.Empty(Shown());
        Assert.Equal(0, _effects.LiveCount);
    }

    [Fact]
    public void Bursts_stand_still_while_the_game_is_paused()
    {
        _effects.PlayDeath(Vector3.Zero);
        Run(0.1f);
        // `ToList` takes the positions now; a lazy query would be read only after the paused
        // frames and compare them with themselves.
        var positions = Shown().Select(m => m.Transform.Position).ToList();

        // The 100 frames still run, but scaled time does not advance, so exact equality of the
        // positions is expected.
        _world.Time.TimeScale = 0f;
        Run(2f);

        Assert.Equal(positions, Shown().Select(m => m.Transform.Position).ToList());
    }

    [Theory]
    [InlineData(RoleEffectKind.Hit, RoleEffects.HitPieces)]
    [InlineData(RoleEffectKind.Death, RoleEffects.DeathPieces)]
    public void A_role_effect_point_bursts_where_it_stands_through_the_scene_s_effects(RoleEffectKind kind, int pieces)
    {
        var role = _world.CreateObject("Role");
        // Standing away from the origin tells a burst at the effect point from one at the world's
        // or the effects object's origin.
        role.Transform.LocalPosition = new Vector3(2f, 0f, 3f);
        var figure = RoleFigures.BuildEnemy(role, RoleAnimations.CreateEnemyController());
        var point = kind == RoleEffectKind.Hit ? figure.HitEffect : figure.DeathEffect;

        point.Play();
        // Only one frame passes, so the pieces are still within 0.1 of the point they left.
        _world.RunFrame(0.02f);

        var shown = Shown();
        Assert.Equal(pieces, shown.Count);
        Assert.All(shown, m => Assert.True(Vector3.Distance(m.Transform.Position, point.Transform.Position) < 0.1f));
    }

    [Fact]
    public void Effects_handed_to_the_figure_are_used_instead_of_the_scene_s()
    {
        var own = _world.CreateObject("OwnEffects").AddComponent<RoleEffects>();
        var figure = RoleFigures.BuildPlayer(_world.CreateObject("Role"), RoleAnimations.CreatePlayerController(), own);

        figure.HitEffect.Play();

        Assert.Equal(RoleEffects.HitPieces, own.LiveCount);
        Assert.Equal(0, _effects.LiveCount);
    }

    [Fact]
    public void Bursts_allocate_nothing_once_the_pool_is_made()
    {
        // Warm-up: one burst of each kind and 50 frames get first-use allocations out of the way
        // before counting starts.
        _effects.PlayHit(Vector3.Zero);
        _effects.PlayDeath(Vector3.Zero);
        Run(1f);

        // The counter covers this thread alone and the comparison is exact, so a single allocated
        // byte fails. `Shown` is kept out of the measured loop because it creates lists.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            _effects.PlayHit(Vector3.UnitX);
            _effects.PlayDeath(Vector3.UnitZ);
            Run(0.1f);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
