/*
 * Checks that the static Instance is set while a controller lives and null once its object or its
 * whole world is gone.
 */
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>The instance belongs to the world the controller lives in.</summary>
public sealed class MoveDirectionControllerInstanceTests
{
    [Fact]
    public void TheInstanceIsTheLiveControllerUntilItGoes()
    {
        using var scene = new SwipeScene();
        Assert.Same(scene.Controller, MoveDirectionController.Instance);

        scene.World.Destroy(scene.Controller.Owner);
        // A frame runs before the check, so the removal may wait until then.
        scene.World.RunFrame(0.02f);

        Assert.Null(MoveDirectionController.Instance);
    }

    [Fact]
    public void TearingTheWorldDownClearsTheInstance()
    {
        var scene = new SwipeScene();

        scene.Dispose();

        Assert.Null(MoveDirectionController.Instance);
    }
}
