using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Builds a level in the main scene from its number: clears the enemy registry, builds the board and the
/// placement, adds the birth turn point, shows the level's decoration set, frames the path with the camera and
/// hands the level's numbers to the level play. A level whose files are missing or broken is not half-built:
/// the board is emptied and <see cref="LastError"/> says why.
/// </summary>
public sealed class LevelManager : Component
{
    private static readonly Singleton<LevelManager> Slot = new(nameof(LevelManager));

    /// <summary>The path board.</summary>
    public ScenePathManager? ScenePath;

    /// <summary>The element placement.</summary>
    public SceneElementsManager? SceneElements;

    /// <summary>The decoration sets.</summary>
    public SceneBuildings? SceneBuildings;

    /// <summary>The live level manager of the scene.</summary>
    public static LevelManager? Instance => Slot.Value;

    /// <summary>The current level's enemy count.</summary>
    public int EnemyCount { get; private set; }

    /// <summary>The current grid's column count.</summary>
    public int MapXLen { get; private set; }

    /// <summary>The current grid's row count.</summary>
    public int MapYLen { get; private set; }

    /// <summary>The current grid, kept for the enemies' path search.</summary>
    public MapArray MapArray { get; private set; } = new(new int[0, 0]);

    /// <summary>Why the last <see cref="PlayLv"/> built no level, for the interface to show; null after a good build.</summary>
    public string? LastError { get; private set; }

    /// <summary>Whether a level start has been made in this scene, whether it built its level or not.</summary>
    public bool LevelStarted { get; private set; }

    /// <summary>Builds level <paramref name="lv"/>; a number below 1 (a damaged progress value) builds level 1.</summary>
    public void PlayLv(int lv)
    {
        LevelStarted = true;
        lv = Math.Max(lv, 1);
        if (ScenePath is null || SceneElements is null)
        {
            Fail(lv, null, $"the {nameof(LevelManager)} has no {(ScenePath is null ? nameof(ScenePath) : nameof(SceneElements))} set");
            return;
        }

        LevelInfo? info = null;
        try
        {
            Registry()?.Init();
            info = LevelsInfoMgr.Instance.GetLevelInfo(lv);
            ScenePath.LoadPath(info.map_id!);
            SceneElements.Init(info.enemy_num, ScenePath.MapXLen, ScenePath.MapYLen, ScenePath.MapArray);
            LevelPlayability.Check(lv, info, ScenePath.MapArray, SceneElements.PathCoors.Count);
            SceneElements.CreateElements(info.init_power);
        }
        catch (LevelDataException e)
        {
            Fail(lv, info, e.Message);
            return;
        }

        ScenePath.CreatePlayerBirthTurnPoint(SceneElements.PayerCoor);
        if (SceneBuildings is { SceneCount: > 0 })
        {
            SceneBuildings.ShowScene(SceneBuildings.SceneIdOfLevel(lv));
        }

        MapArray = ScenePath.MapArray;
        FrameThePath(ScenePath.MapRealXLen, ScenePath.MapRealYLen);
        EnemyCount = info.enemy_num;
        MapXLen = ScenePath.MapXLen;
        MapYLen = ScenePath.MapYLen;
        LastError = null;
        var play = PlayManager.Instance;
        if (play is null)
        {
            Log.Error($"level {lv} was built, but there is no {nameof(PlayManager)} to play it");
            return;
        }

        play.Init(info.enemy_num, SceneElements.Player, info.safe_time_s, SceneElements.TotalBuffCount);
    }

    protected override void Awake() => Slot.Value = this;

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }

    private static void FrameThePath(int rx, int ry)
    {
        var camera = GameCamera.Instance;
        if (camera is null)
        {
            Log.Error($"there is no {nameof(GameCamera)} to frame the level");
            return;
        }

        camera.SetCameraPosition(GameCamera.FramingLength(rx, ry));
    }

    private static EnemysMgr? Registry()
    {
        var registry = EnemysMgr.Instance;
        if (registry is null)
        {
            Log.Error($"there is no {nameof(EnemysMgr)} to clear before the level is built");
        }

        return registry;
    }

    private void Fail(int lv, LevelInfo? info, string why)
    {
        var map = info?.map_id is { } id ? $" (map \"{id}\")" : "";
        LastError = $"Level {lv}{map} could not be built: {why}";
        Log.Error(LastError);
        ScenePath?.Clear();
        SceneElements?.Clear();
        EnemysMgr.Instance?.Init();
        MapArray = new MapArray(new int[0, 0]);
        MapXLen = MapYLen = EnemyCount = 0;
    }
}
