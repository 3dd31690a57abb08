using System.Numerics;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// Hit and death bursts for the roles: small cubes and balls that fly out from a point, tumble, fall and shrink
/// away on game time, so they freeze while the game is paused. One object serves every role; its pieces are
/// made once, up front, and reused, and when a burst needs more than are free it takes over the oldest.
/// </summary>
public sealed class RoleEffects : Component
{
    /// <summary>Pieces made up front: a death burst and several hit bursts at once.</summary>
    public const int PoolSize = 64;

    public const int HitPieces = 10;
    public const int DeathPieces = 18;
    public const float HitSeconds = 0.4f;
    public const float DeathSeconds = 0.6f;

    private static readonly Color[] HitColors = [new(255, 246, 196), new(255, 214, 64), new(255, 150, 40)];
    private static readonly Color[] DeathColors = [new(126, 186, 92), new(122, 70, 150), new(80, 120, 60), new(230, 220, 196)];

    private readonly RoleParticle[] _pieces = new RoleParticle[PoolSize];
    private readonly Transform[] _transforms = new Transform[PoolSize];
    private readonly MeshRenderer[] _meshes = new MeshRenderer[PoolSize];
    // Bursts draw from a sequence of their own: the look of a burst must not shift the game's random choices.
    private readonly RandomSource _random = new(0x5EED);
    private int _next;

    /// <summary>Pieces in flight.</summary>
    public int LiveCount { get; private set; }

    /// <summary>Sparks flying out from where a blow lands, gone after <see cref="HitSeconds"/>.</summary>
    public void PlayHit(Vector3 position) =>
        Burst(position, HitPieces, HitSeconds, HitColors, MeshShape.Box, 0.022f, 0.036f, 0.7f, 1.3f, 0.25f, 3f);

    /// <summary>The pieces of a defeated enemy bursting up and falling, gone after <see cref="DeathSeconds"/>.</summary>
    public void PlayDeath(Vector3 position) =>
        Burst(position, DeathPieces, DeathSeconds, DeathColors, null, 0.035f, 0.065f, 0.5f, 1.1f, 0.8f, 3.2f);

    protected override void Awake()
    {
        for (var i = 0; i < PoolSize; i++)
        {
            var piece = World.CreateObject("Piece", Transform);
            var mesh = piece.AddComponent<MeshRenderer>();
            mesh.Enabled = false;
            _transforms[i] = piece.Transform;
            _meshes[i] = mesh;
        }
    }

    protected override void Update()
    {
        if (LiveCount == 0)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        for (var i = 0; i < PoolSize; i++)
        {
            ref var p = ref _pieces[i];
            if (!p.Live)
            {
                continue;
            }

            p.Age += dt;
            if (p.Age >= p.Life)
            {
                Retire(i);
                continue;
            }

            p.Velocity.Y -= p.Gravity * dt;
            p.Position += p.Velocity * dt;
            var left = 1f - p.Age / p.Life;
            Place(i, left);
        }
    }

    private void Burst(Vector3 position, int count, float life, Color[] colors, MeshShape? shape,
        float minSize, float maxSize, float minSpeed, float maxSpeed, float upward, float gravity)
    {
        var centre = Transform.InverseTransformPoint(position);
        for (var n = 0; n < count; n++)
        {
            var i = TakeSlot();
            ref var p = ref _pieces[i];
            var direction = RandomDirection(upward);
            p.Live = true;
            p.Position = centre;
            p.Velocity = direction * _random.Range(minSpeed, maxSpeed);
            p.SpinAxis = RandomDirection(0f);
            p.SpinSpeed = _random.Range(6f, 14f);
            p.Gravity = gravity;
            p.Age = 0f;
            // A little spread in life so a burst thins out rather than vanishing at one instant.
            p.Life = life * _random.Range(0.75f, 1f);
            p.StartSize = _random.Range(minSize, maxSize);
            var mesh = _meshes[i];
            mesh.Shape = shape ?? (n % 2 == 0 ? MeshShape.Box : MeshShape.Sphere);
            mesh.Color = colors[n % colors.Length];
            mesh.Enabled = true;
            Place(i, 1f);
        }
    }

    /// <summary>A free slot, or the one whose turn it is when all are taken (the oldest, near enough).</summary>
    private int TakeSlot()
    {
        for (var k = 0; k < PoolSize; k++)
        {
            var i = (_next + k) % PoolSize;
            if (!_pieces[i].Live)
            {
                _next = (i + 1) % PoolSize;
                LiveCount++;
                return i;
            }
        }

        var taken = _next;
        _next = (_next + 1) % PoolSize;
        return taken;
    }

    private void Retire(int i)
    {
        _pieces[i].Live = false;
        _meshes[i].Enabled = false;
        LiveCount--;
    }

    private void Place(int i, float left)
    {
        ref var p = ref _pieces[i];
        var t = _transforms[i];
        t.LocalPosition = p.Position;
        t.LocalRotation = Quaternion.CreateFromAxisAngle(p.SpinAxis, p.Age * p.SpinSpeed);
        // Shrinks slowly at first and quickly at the end, so pieces keep their size while they fly.
        var size = p.StartSize * MathF.Sqrt(left);
        _meshes[i].Size = new Vector3(size);
    }

    /// <summary>A unit direction, tipped upwards by <paramref name="upward"/>.</summary>
    private Vector3 RandomDirection(float upward)
    {
        var angle = _random.Range(0f, MathF.Tau);
        var y = _random.Range(-1f, 1f);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        var direction = new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle)) + new Vector3(0f, upward, 0f);
        return direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitY;
    }
}
