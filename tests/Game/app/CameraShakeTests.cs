/*
 * Checks that a camera shake offsets the camera only for a while and leaves it where it belongs.
 * The constructor puts one shaken camera in a fresh world, and each test starts a shake, steps the
 * world by 0.02 s frames and compares the local position with Rest. The tests cover the shrinking
 * bound, the view plane, a move made mid-shake, disabling, and arguments that must start nothing.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class CameraShakeTests : IDisposable
{
    private static readonly Vector3 Rest = new(0.1f, 7.3f, -4.9f);

    private readonly World _world = new();
    private readonly SceneObject _camera;
    private readonly CameraShake _shake;

    public CameraShakeTests()
    {
        _camera = _world.CreateObject("Camera");
        _camera.Transform.LocalPosition = Rest;
        _camera.Transform.LocalEulerAngles = new Vector3(55f, 0f, 0f);
        _shake = _camera.AddComponent<CameraShake>();
    }

    private Vector3 Position => _camera.Transform.LocalPosition;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheCameraJittersWithinAShrinkingReachInRealTimeAndEndsExactlyWhereItWas(float timeScale)
    {
        _world.Time.TimeScale = timeScale;

        _shake.Shake(CameraShake.DefaultSeconds, 0.1f);
        var moved = false;
        for (var frame = 1; frame <= 7; frame++)
        {
            _world.RunFrame(0.02f);
            // The reach falls linearly with elapsed time. A time scale of 0 must give the same
            // bound, so the shake has to run on unscaled time.
            var reach = 0.1f * (1f - frame * 0.02f / CameraShake.DefaultSeconds);
            // Two perpendicular offsets of up to the reach each add up to a diagonal of reach
            // times the square root of 2.
            Assert.InRange(Vector3.Distance(Position, Rest), 0f, reach * MathF.Sqrt(2f) + 1e-5f);
            moved |= Position != Rest;
        }

        _world.RunFrame(0.02f);

        Assert.True(moved);
        Assert.Equal(Rest, Position);
        Assert.False(_shake.IsShaking);
    }

    [Fact]
    public void TheJitterStaysInTheCamerasOwnViewPlane()
    {
        _shake.Shake(1f, 0.5f);
        // The unrotated camera looks along minus Z, so a zero dot product means the offset has no
        // depth component.
        var forward = Vector3.Transform(-Vector3.UnitZ, _camera.Transform.LocalRotation);

        for (var frame = 0; frame < 10; frame++)
        {
            _world.RunFrame(0.02f);
            Assert.Equal(0f, Vector3.Dot(Position - Rest, forward), 4);
        }
    }

    [Fact]
    public void AMoveByTheGameDuringTheShakeIsKept()
    {
        var moved = new Vector3(2f, 7.3f, -1f);
        _shake.Shake(0.1f, 0.1f);
        _world.RunFrame(0.02f);

        _camera.Transform.LocalPosition = moved;
        // Ten frames make 0.2 s, well past the 0.1 s shake, so a restore to the old rest position
        // would show.
        for (var frame = 0; frame < 10; frame++)
        {
            _world.RunFrame(0.02f);
        }

        Assert.Equal(moved, Position);
    }

    [Fact]
    public void SwitchingTheShakeOffPutsTheCameraBackAtOnce()
    {
        _shake.Shake(1f, 0.2f);
        _world.RunFrame(0.02f);

        _shake.Enabled = false;

        Assert.Equal(Rest, Position);
        Assert.False(_shake.IsShaking);
    }

    /// <summary>
    /// NaN compares false with any number, so a plain "less than or equal to zero" test would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.15f, 0f)]
    [InlineData(float.NaN, 0.1f)]
    [InlineData(0.15f, -1f)]
    public void AShakeOfNoLengthOrStrengthDoesNothing(float seconds, float strength)
    {
        _shake.Shake(seconds, strength);
        _world.RunFrame(0.02f);

        Assert.False(_shake.IsShaking);
        Assert.Equal(Rest, Position);
    }
}
