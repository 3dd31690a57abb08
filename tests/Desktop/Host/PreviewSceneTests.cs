using CorridorClash.Desktop.Host;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Desktop.Host;

public sealed class PreviewSceneTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Has_a_camera_looking_down_on_the_board_and_two_figures()
    {
        var root = PreviewScene.Build(_world);
        var collector = new SceneCollector();
        collector.Collect(_world);

        Assert.NotNull(collector.Camera);
        Assert.Equal(PreviewScene.Sky, collector.Camera.Background);
        var forward = collector.Camera.Transform.Forward;
        Assert.True(forward.Y < -0.5f && forward.Z < 0f, $"camera looks along {forward}");
        Assert.NotNull(root.Find("Player"));
        Assert.NotNull(root.Find("Enemy"));
        Assert.True(root.Find("Board")!.Transform.ChildCount > 100, "the board has its tiles and walls");
        var shapes = new HashSet<MeshShape>();
        for (var i = 0; i < collector.Count; i++)
        {
            shapes.Add(collector[i].Shape);
        }

        Assert.Equal(Enum.GetValues<MeshShape>().ToHashSet(), shapes);
    }

    [Fact]
    public void Runs_frames_without_moving_anything_off_the_board()
    {
        var root = PreviewScene.Build(_world);
        var player = root.Find("Player")!.Transform;
        var start = player.Position;

        for (var i = 0; i < 120; i++)
        {
            _world.RunFrame(1f / 60f);
        }

        Assert.Equal(start.X, player.Position.X, 5);
        Assert.Equal(start.Z, player.Position.Z, 5);
        Assert.InRange(player.Position.Y - start.Y, 0f, 0.05f);
    }
}
