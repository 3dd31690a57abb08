using System.Numerics;
using BenchmarkDotNet.Attributes;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Bench.Play;

/// <summary>
/// One physics step of level 40 alone: the contact pass over every wall, turn point, buff and role, with every
/// enemy moving. The enemies' walk is recorded from the playing level once, then replayed a step at a time, so
/// the step meets moving bodies as in play without the cost of their own updates.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private const int RecordedSteps = 240;

    private readonly PlayFrameBenchmark _play = new();
    private Transform[] _walkers = [];
    private Pose[,] _walk = new Pose[0, 0];
    private World _world = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _play.Setup();
        _world = _play.World;
        _walkers = [.. _play.Scene.EnemysMgr.Enemys.Select(e => e.Transform)];
        _walk = new Pose[RecordedSteps, _walkers.Length];
        for (var s = 0; s < RecordedSteps; s++)
        {
            _play.OneFrameOfLevel40();
            for (var w = 0; w < _walkers.Length; w++)
            {
                _walk[s, w] = new Pose(_walkers[w].LocalPosition, _walkers[w].LocalRotation);
            }
        }

        var moved = Enumerable.Range(0, _walkers.Length).Count(w => _walk[0, w] != _walk[RecordedSteps - 1, w]);
        if (moved != _walkers.Length)
        {
            throw new InvalidOperationException($"Only {moved} of {_walkers.Length} enemies walked while recorded.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _play.Cleanup();

    [Benchmark]
    public void OnePhysicsStepOfLevel40()
    {
        _step = (_step + 1) % RecordedSteps;
        for (var w = 0; w < _walkers.Length; w++)
        {
            var pose = _walk[_step, w];
            _walkers[w].LocalPosition = pose.Position;
            _walkers[w].LocalRotation = pose.Rotation;
        }

        using var running = _world.Enter();
        _world.Time.EnterFixedStep();
        _world.Physics.Step();
        _world.Time.LeaveFixedStep();
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation);
}
