using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class ToolManagerTests : IDisposable
{
    private readonly WidgetWorld _ui = new();

    public ToolManagerTests()
    {
        // A camera 10 units above the board looking straight down, with a 90 degree view up the portrait rectangle.
        var camera = _ui.World.CreateObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        camera.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 90f });
        _ui.World.CreateObject("Interface").AddComponent(new UIManager { Target2DCanvas = _ui.Canvas });
    }

    public static TheoryData<Vector3, Vector2> Points => new()
    {
        // Straight below the camera: the panel root's centre.
        { new Vector3(0f, 0f, 0f), Vector2.Zero },
        // Ten units up the screen (-z) at ten units away is the top edge, y down.
        { new Vector3(0f, 0f, -10f), new Vector2(0f, -960f) },
        // The view is 1080 / 1920 as wide as it is tall.
        { new Vector3(10f * 1080f / 1920f, 0f, 0f), new Vector2(540f, 0f) },
        { new Vector3(-2.8125f, 0f, 5f), new Vector2(-270f, 480f) },
    };

    public void Dispose() => _ui.Dispose();

    [Theory]
    [MemberData(nameof(Points))]
    public void A_world_point_maps_to_its_place_around_the_panel_roots_centre(Vector3 world, Vector2 expected)
    {
        var point = ToolManager.Instance.WorldPosToRectPosition(world);

        Assert.Equal(expected.X, point.X, 2);
        Assert.Equal(expected.Y, point.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void An_interface_point_maps_back_onto_the_board_at_the_cameras_height(Vector3 world, Vector2 local)
    {
        var canvasPoint = local + new Vector2(540f, 960f);

        var back = ToolManager.Instance.UIToWordPosition(new Vector3(canvasPoint, 0f), 10f);

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Fact]
    public void The_instance_is_made_once_per_world()
    {
        var first = ToolManager.Instance;

        Assert.Same(first, ToolManager.Instance);
    }
}
