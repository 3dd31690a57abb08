/*
 * Checks which changes raise the world's scene version, a number that lets a caller notice that
 * the hierarchy must be read again. Changes to objects, components, names, layers, activity,
 * parents and sibling order count; transforms, a component's enabled flag and changes without
 * effect do not. The constructor builds one small tree, and each case applies a single named
 * change to it and compares versions.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

public sealed class SceneVersionTests : IDisposable
{
    private readonly World _world = new();
    private readonly SceneObject _board;
    private readonly SceneObject _cell;
    private readonly SceneObject _other;

    public SceneVersionTests()
    {
        _board = _world.CreateObject("board");
        _cell = _world.CreateObject("cell", _board.Transform);
        // A second child, so that moving the cell to the last place really changes the order.
        _world.CreateObject("wall", _board.Transform);
        _other = _world.CreateObject("other");
        _cell.AddComponent<Marker>();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("make a root", true)]
    [InlineData("make a child", true)]
    [InlineData("destroy", true)]
    [InlineData("destroy a component", true)]
    [InlineData("add a component", true)]
    [InlineData("switch off", true)]
    [InlineData("switch off the parent", true)]
    [InlineData("rename", true)]
    [InlineData("put on another layer", true)]
    [InlineData("move to another parent", true)]
    [InlineData("move to the root", true)]
    [InlineData("move among siblings", true)]
    [InlineData("rename to the same name", false)]
    [InlineData("switch on what is on", false)]
    [InlineData("move, turn and scale", false)]
    [InlineData("switch a component off", false)]
    public void GoesUpWhenTheShapeOfTheSceneChangesAndOnlyThen(string change, bool counts)
    {
        // Taken after the constructor, since building the tree raises the version as well.
        var before = _world.SceneVersion;

        switch (change)
        {
            case "make a root": _world.CreateObject("new"); break;
            case "make a child": _world.CreateObject("new", _board.Transform); break;
            // No frame runs before the comparison, so marking the object for destruction has to
            // count by itself, ahead of its removal.
            case "destroy": _world.Destroy(_cell); break;
            case "destroy a component": _world.Destroy(_cell.GetComponent<Marker>()!); break;
            case "add a component": _other.AddComponent<Marker>(); break;
            case "switch off": _cell.SetActive(false); break;
            case "switch off the parent": _board.SetActive(false); break;
            case "rename": _cell.Name = "renamed"; break;
            case "put on another layer": _cell.Layer = 9; break;
            case "move to another parent": _cell.Transform.SetParent(_other.Transform); break;
            case "move to the root": _cell.Transform.SetParent(null); break;
            case "move among siblings": _cell.Transform.SetAsLastSibling(); break;
            case "rename to the same name": _cell.Name = "cell"; break;
            case "switch on what is on": _cell.SetActive(true); break;
            // Touches the position, rotation and scale of both a parent and its child, since none
            // of these may count.
            case "move, turn and scale":
                _cell.Transform.LocalPosition = new Vector3(1, 2, 3);
                _board.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
                _board.Transform.LocalScale = new Vector3(2, 2, 2);
                break;
            case "switch a component off": _cell.GetComponent<Marker>()!.Enabled = false; break;
            // A misspelt case name fails loudly here; otherwise it would pass as a change that
            // does not count.
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }

        // Compares for a difference only, so a change may raise the version by more than one.
        Assert.Equal(counts, _world.SceneVersion != before);
    }

    [Fact]
    public void AFrameThatOnlyMovesThingsLeavesItAlone()
    {
        _cell.AddComponent<Walker>();
        // One frame runs before the baseline, so anything the new component's first frame does is
        // left out of the comparison.
        _world.RunFrame(0.1f);
        var before = _world.SceneVersion;

        for (var i = 0; i < 5; i++)
        {
            _world.RunFrame(0.1f);
        }

        Assert.Equal(before, _world.SceneVersion);
        // Guards against an empty pass: six frames of 0.1 move the cell by about 0.6, so the
        // version stayed put while things did move.
        Assert.True(_cell.Transform.LocalPosition.X > 0.4f);
    }

    private sealed class Marker : Component
    {
    }

    private sealed class Walker : Component
    {
        /// <summary>
        /// Moves one unit per second of scaled time, by writing the transform in each frame.
        /// </summary>
        protected internal override void Update() => Transform.LocalPosition += new Vector3(World.Time.DeltaTime, 0, 0);
    }
}
