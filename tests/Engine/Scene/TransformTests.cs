/*
 * Checks how transforms in a scene tree derive world positions from their parents, and how
 * reparenting, sibling order and name lookup behave. The tests create objects in one World, change
 * the parent's transform or the tree, then read results back through the child. xUnit builds a new
 * instance for each test, so no objects carry over, and Dispose tears the world down afterwards.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

public sealed class TransformTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WorldPositionFollowsParentMovesScalesAndRotations()
    {
        var board = _world.CreateObject("board");
        var cell = _world.CreateObject("cell", board.Transform);
        cell.Transform.LocalPosition = new Vector3(1.5f, 0, -2f);

        board.Transform.LocalPosition = new Vector3(-1, 0, 1);
        Assert.Equal(new Vector3(0.5f, 0, -1f), cell.Transform.Position);

        // Scale acts on the child's offset before the parent's position is added: (1.5, 0, -2) * 2
        // + (-1, 0, 1) = (2, 0, -3).
        board.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(new Vector3(2f, 0, -3f), cell.Transform.Position);

        // Scale goes back to one so that only rotation and position count. A 90 degree turn about
        // Y takes the offset (1.5, 0, -2) to (-2, 0, -1.5), and adding (-1, 0, 1) gives (-3, 0,
        // -0.5). The checks round to four decimals because the rotation is floating point.
        board.Transform.LocalScale = Vector3.One;
        board.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var p = cell.Transform.Position;
        Assert.Equal(-3f, p.X, 4);
        Assert.Equal(-0.5f, p.Z, 4);
    }

    [Fact]
    public void SettingWorldPositionUnderAMovedParentKeepsTheWorldPoint()
    {
        var parent = _world.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(3, 1, 2);
        var child = _world.CreateObject("c", parent.Transform);

        // Setting a world position has to solve for the local one: (0, 0, 0) - (3, 1, 2) = (-3,
        // -1, -2).
        child.Transform.Position = Vector3.Zero;

        Assert.Equal(new Vector3(-3, -1, -2), child.Transform.LocalPosition);
    }

    [Fact]
    public void ReparentingMovesBetweenRootsAndChildrenAndKeepsSiblingOrder()
    {
        var a = _world.CreateObject("a");
        var b = _world.CreateObject("b");
        var c = _world.CreateObject("c", a.Transform);
        var d = _world.CreateObject("d", a.Transform);

        b.Transform.SetParent(a.Transform);
        Assert.DoesNotContain(b, _world.Roots);
        Assert.Equal(["c", "d", "b"], a.Transform.Children.Select(t => t.Owner.Name));

        b.Transform.SetAsFirstSibling();
        Assert.Equal(["b", "c", "d"], a.Transform.Children.Select(t => t.Owner.Name));
        Assert.Same(d, a.Find("d"));

        c.Transform.SetParent(null);
        Assert.Contains(c, _world.Roots);
        // By now b is a child of a, so putting a under b would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void FindWalksPathsOfChildNames()
    {
        var panel = _world.CreateObject("UIPlay");
        var top = _world.CreateObject("Top", panel.Transform);
        var label = _world.CreateObject("LevelText", top.Transform);

        Assert.Same(label, panel.Find("Top/LevelText"));
        Assert.Null(panel.Find("Top/Missing"));
        Assert.Same(label.Transform, panel.Transform.FindDeep("LevelText"));
    }
}
