using CorridorClash.Game.Play;
using CorridorClash.Tests.Engine;

namespace CorridorClash.Tests.Game.Play;

/// <summary>The static instance is process-wide, so these run apart from the tests that make and tear down worlds.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MoveDirectionControllerInstanceTests
{
    [Fact]
    public void TheInstanceIsTheLiveControllerUntilItGoes()
    {
        using var scene = new SwipeScene();
        Assert.Same(scene.Controller, MoveDirectionController.Instance);

        scene.World.Destroy(scene.Controller.Owner);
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
