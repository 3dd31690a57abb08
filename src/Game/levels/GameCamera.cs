using CorridorClash.Engine.Platform;
using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Places the scene's camera so that the whole path is in view. The camera's orientation and field of view are
/// set on the scene object; code only moves it back and up along a fixed slope as the path grows or the screen
/// gets taller than 9:16.
/// </summary>
public sealed class GameCamera : Component
{
    /// <summary>Height over width of the screen the framing was made for (a 9:16 portrait screen).</summary>
    public const float ReferenceAspect = 1.7777778f;

    private static readonly Singleton<GameCamera> Slot = new(nameof(GameCamera));

    /// <summary>The camera's scene node.</summary>
    public Transform? CameraTrf;

    /// <summary>The live camera of the scene.</summary>
    public static GameCamera? Instance => Slot.Value;

    /// <summary>
    /// The screen's shape against 9:16, read when the object is created: 1 on a 9:16 portrait screen, more on a
    /// taller one. Without a known screen the reference shape is assumed.
    /// </summary>
    public float CameraFixRate { get; private set; } = 1f;

    /// <summary>
    /// The size, in cells, by which a path of <paramref name="rx"/> columns and <paramref name="ry"/> rows is
    /// framed: wide paths by their width alone, tall ones by the mean of width and height.
    /// </summary>
    public static float FramingLength(int rx, int ry) => rx >= ry ? rx : (rx + ry) * 0.5f;

    /// <summary>Moves the camera to frame a path whose size is summed up by <paramref name="maxLen"/> cells.</summary>
    public void SetCameraPosition(float maxLen)
    {
        if (CameraTrf is not null)
        {
            CameraTrf.Position = new Vector3(0f, maxLen * 0.69f * CameraFixRate, -maxLen * 0.72f * CameraFixRate);
        }
    }

    protected override void Awake()
    {
        Slot.Value = this;
        var screen = World.Services.Find<IScreen>();
        if (screen is { Width: > 0, Height: > 0 })
        {
            CameraFixRate = screen.Height / (float)screen.Width / ReferenceAspect;
        }
    }

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }
}
