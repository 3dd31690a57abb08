using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// Loads the level catalogue when the editor scene is created: the editor does not pass through the game's
/// start-up.
/// </summary>
public sealed class LvEditorInit : Component
{
    protected override void Awake() => LevelsInfoMgr.Instance.Init();
}
