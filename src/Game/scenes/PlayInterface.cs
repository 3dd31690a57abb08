using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The parts of the main scene that the level play talks through: the swipe surface on an interface canvas of
/// its own, the vibration manager, the camera's shake, and the roles' sounds pointed at the music manager.
/// </summary>
public static class PlayInterface
{
    /// <summary>Name of the interface canvas that holds the swipe surface.</summary>
    public const string CanvasName = "InterfaceCanvas";

    /// <summary>Builds the parts into <paramref name="world"/> and hands the swipe surface to <paramref name="play"/>.</summary>
    public static MoveDirectionController Build(World world, PlayManager play, GameCamera camera)
    {
        var canvas = world.CreateObject(CanvasName);
        GameCanvas.AddTo(canvas);
        var surface = SwipeSurface.Create(canvas.Transform, play);
        // Hidden until the play display is ready for the first swipe.
        surface.SetActive(false);
        play.MoveController = surface;

        world.CreateObject(nameof(VibrateMgr)).AddComponent<VibrateMgr>();
        // A vibration on the desktop shakes the view.
        camera.Owner.AddComponent<CameraShake>();
        // The music manager is made on the first sound, so a scene that stays silent never loads the clips.
        RoleSounds.Play = static (name, volume) => MusicManager.Instance().PlayShotMusic(name, volume);
        return surface;
    }
}
