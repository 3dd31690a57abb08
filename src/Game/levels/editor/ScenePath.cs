using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// The editor's path board: the game's board, which it reuses whole, plus three things a designer needs and a
/// player does not. It lists the dead ends of the map in <see cref="SinglePoints"/>, it leaves the turn points'
/// cells unset (nothing walks on the editor's board), and <see cref="LoadGame"/> builds a level with a fresh
/// placement and keeps it as one <see cref="Level"/> record, which <see cref="SaveLevel"/> writes out.
/// </summary>
public sealed class ScenePath : ScenePathManager
{
    private static readonly Singleton<ScenePath> Slot = new(nameof(ScenePath));

    /// <summary>Path cells with exactly one path neighbour, column by column, as the last build found them.</summary>
    public readonly List<GridCoor> SinglePoints = new();

    /// <summary>The level of the last load; null before the first and after a load that failed.</summary>
    public Level? level;

    /// <summary>The live editor board of the scene.</summary>
    public static ScenePath? Instance => Slot.Value;

    /// <summary>The turn-point template, under the name the editor's scene gives it.</summary>
    public Template? TurnPoint
    {
        get => TurnPointTemplate;
        set => TurnPointTemplate = value;
    }

    /// <summary>The path-piece template, under the name the editor's scene gives it.</summary>
    public Template? PathObj
    {
        get => PathObjTemplate;
        set => PathObjTemplate = value;
    }

    /// <summary>Why the last <see cref="LoadGame"/> built nothing, for the editor to show; null after a good load.</summary>
    public string? LastError { get; private set; }

    /// <summary>
    /// Loads and shows level <paramref name="lv"/>: its board, a camera that frames it, a new placement from
    /// <see cref="SceneElements.Instance"/> and the birth turn point; then assembles <see cref="level"/> from the
    /// catalogue row and the placement (whose element list it shares). A level whose files are missing or broken
    /// empties the board and sets <see cref="LastError"/>.
    /// </summary>
    public void LoadGame(int lv)
    {
        var elements = SceneElements.Instance;
        if (elements is null)
        {
            Fail(lv, $"there is no {nameof(SceneElements)} to place the elements");
            return;
        }

        LevelInfo info;
        try
        {
            info = LevelsInfoMgr.Instance.GetLevelInfo(lv);
            LoadPath(info.map_id!);
            FrameThePath();
            elements.Init(info.enemy_num, MapXLen, MapYLen, MapArray);
            elements.Load(info.init_power);
        }
        catch (LevelDataException e)
        {
            elements.Clear();
            Fail(lv, e.Message);
            return;
        }

        CreatePlayerBirthTurnPoint(elements.PayerCoor);
        level = new Level
        {
            lv = lv,
            map_id = info.map_id,
            safe_time_s = info.safe_time_s,
            player_coor = elements.LevelElements.PlayerCoor,
            elements = elements.LevelElements.Elements,
        };
        LastError = null;
    }

    /// <summary>
    /// Writes <see cref="level"/> as JSON to <paramref name="fileName"/> in the "levels" folder of the world's data
    /// folder. The name must be a plain file name; ".json" is added when it is missing.
    /// </summary>
    public LevelSaveResult SaveLevel(string fileName)
    {
        if (level is null)
        {
            return LevelSaveResult.Refused("there is no level loaded to save");
        }

        var folder = World.Services.Find<IDataFolder>();
        return folder is null
            ? LevelSaveResult.Refused("the game has no data folder to save into")
            : LevelSaveFile.Save(folder, fileName, level);
    }

    protected override bool SetsPointCoor => false;

    protected override void OnRebuild() => SinglePoints.Clear();

    protected override void OnPathCellBuilt(GridCoor cell, int upv, int downv, int rightv, int leftv)
    {
        // The raw values, as the turn-point rule adds them: on maps of 0 and 1 this is a dead end.
        if (NeighbourSum(upv, downv, rightv, leftv) == 1)
        {
            SinglePoints.Add(cell);
        }
    }

    protected override void Awake() => Slot.Value = this;

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }

    private void FrameThePath()
    {
        var camera = GameCamera.Instance;
        if (camera is null)
        {
            Log.Error($"there is no {nameof(GameCamera)} to frame the level");
            return;
        }

        camera.SetCameraPosition(GameCamera.FramingLength(MapRealXLen, MapRealYLen));
    }

    private void Fail(int lv, string why)
    {
        LastError = $"Level {lv} could not be loaded: {why}";
        Log.Error(LastError);
        Clear();
        level = null;
    }
}
