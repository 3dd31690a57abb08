using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// The level play of the main scene. It has the level start build the level the progress points at, waits for
/// the first swipe, counts the play time against the level's safe time (after which one enemy hunts the
/// player), and after every frame's updates decides the level: all enemies killed wins, before the player's
/// death can fail it. A win moves the progress on and turns the buffs picked up into coins.
/// <para>
/// The interface hears of it through two events: <see cref="SafeTimeRanOut"/> when the hunt begins, and
/// <see cref="LevelEnded"/> one frame after the level was decided, when the result panels take over. The level
/// itself stays as it ended until the next <see cref="PlayLv()"/> or <see cref="RePlay"/>.
/// </para>
/// </summary>
public sealed partial class PlayManager : Component, ILevelPlayStart
{
    /// <summary>Seconds of safe time left when the countdown sound plays.</summary>
    public const float CountdownSeconds = 3f;

    /// <summary>The level after the last one: levels 1 to 6 are played once, the rest over and over.</summary>
    public const int FirstRepeatedLevel = 7;

    private static readonly Singleton<PlayManager> Slot = new(nameof(PlayManager));
    private static readonly GridCoor NoCell = new(-1, -1);

    private Action? _announceWin;
    private Action? _announceFailure;

    /// <summary>The swipe surface of the play interface.</summary>
    public MoveDirectionController? MoveController;

    /// <summary>The current level's player role.</summary>
    public PlayerRole? Player;

    /// <summary>The catalogue level being played.</summary>
    public int RealLv;

    /// <summary>The level number shown to the player (and reported to analytics).</summary>
    public int PlayingLv;

    /// <summary>Enemies in the level; killing this many wins.</summary>
    public int EnemyCount;

    /// <summary>Seconds of play, counted only while playing.</summary>
    public float PlayedTime;

    /// <summary>Seconds of play before an enemy starts to hunt the player.</summary>
    public int SafeTime;

    /// <summary>True until the safe time has run out.</summary>
    public bool PlayerInSafe;

    /// <summary>True once the last-3-seconds sound has played.</summary>
    public bool InCoutingTime;

    /// <summary>Buffs placed on the level.</summary>
    public int TotalBuffCount;

    /// <summary>Buffs picked up in this attempt.</summary>
    public int GetedBuffCount;

    /// <summary>The path finder of the hunt, reused for every question.</summary>
    public readonly AStarPath aStar = new();

    /// <summary>The safe time has just run out and an enemy hunts the player: the play display shows its warning.</summary>
    public event Action? SafeTimeRanOut;

    /// <summary>
    /// The level was won (true) or lost (false); raised at the next frame after the decision, when the play
    /// display gives way to the result panels.
    /// </summary>
    public event Action<bool>? LevelEnded;

    /// <summary>The level play of the running scene.</summary>
    public static PlayManager? Instance => Slot.Value;

    /// <summary>The level's state; <see cref="GameState.None"/> until a level is built, and after a level start that built none.</summary>
    public GameState GameState { get; private set; } = GameState.None;

    /// <summary>Enemies the player has killed; 0 before the first level is built.</summary>
    public int KilledEnemys => Player?.KilledEnemyCount ?? 0;

    /// <summary>Seconds of safe time left.</summary>
    public float SafeLeftTime => SafeTime - PlayedTime;

    /// <summary>
    /// True while the level built is one chosen out of the progress' order (the command line's choice), until
    /// the next <see cref="PlayLv()"/>; replays keep it.
    /// </summary>
    public bool PlaysChosenLevel { get; private set; }

    /// <summary>Builds the level the progress points at; it then waits for its first swipe.</summary>
    public void PlayLv()
    {
        SwitchSurface(false);
        var prefs = PlayerPrefsManager.Instance();
        var lv = ProgressLevel.Read(prefs.CurrentLevel, PreferenceKeys.CurrentLevel);
        BuildLevel(lv);
        RealLv = lv;
        PlayingLv = ProgressLevel.Read(prefs.ShowingLevel, PreferenceKeys.ShowingLevel);
        PlaysChosenLevel = false;
    }

    /// <summary>
    /// Builds catalogue level <paramref name="lv"/> instead of the one the progress points at (the command
    /// line's choice), shown under its own number. Someone jumping to a level is trying it out: winning it
    /// adds its coins but moves no progress on. Choosing the level the progress points at is simply the game.
    /// </summary>
    public void PlayLv(int lv)
    {
        if (lv == PlayerPrefsManager.Instance().CurrentLevel)
        {
            PlayLv();
            return;
        }

        SwitchSurface(false);
        BuildLevel(lv);
        RealLv = lv;
        PlayingLv = lv;
        PlaysChosenLevel = true;
    }

    /// <summary>
    /// Builds the level just lost for another try: the one the progress points at, which a failure leaves
    /// where it was, or the chosen one again, rather than dropping the player back into the progress.
    /// </summary>
    public void RetryLv()
    {
        if (PlaysChosenLevel)
        {
            RePlay();
        }
        else
        {
            PlayLv();
        }
    }

    /// <summary>Builds the level just played again, under the same numbers.</summary>
    public void RePlay()
    {
        SwitchSurface(false);
        BuildLevel(RealLv);
    }

    /// <summary>Takes a freshly built level's numbers and resets the counters; the level waits for its start.</summary>
    public void Init(int enemyCount, PlayerRole? player, int safeTime, int buffCount)
    {
        Player = player;
        EnemyCount = enemyCount;
        GameState = GameState.WaitinigToStart;
        PlayedTime = 0f;
        SafeTime = safeTime;
        PlayerInSafe = true;
        InCoutingTime = false;
        TotalBuffCount = buffCount;
        GetedBuffCount = 0;
    }

    /// <summary>
    /// Switches the swipe surface on, above its siblings, with this level play as the one its first swipe
    /// starts; the play display calls it each time it gains focus.
    /// </summary>
    public void InitPlay()
    {
        if (SwitchSurface(true))
        {
            MoveController!.LevelPlay = this;
            MoveController.SetToEventTop();
        }
    }

    /// <summary>Starts play: the first recognised swipe sets the enemies walking and the safe time counting.</summary>
    public void OnPlay()
    {
        GameState = GameState.Playing;
        if (EnemysMgr.Instance is { } registry)
        {
            registry.EnemysStartMove();
        }
        else
        {
            Log.Error($"the level starts, but there is no {nameof(EnemysMgr)} to set the enemies walking");
        }
    }

    /// <summary>Counts a buff the player picked up.</summary>
    public void OnGetBuff() => GetedBuffCount += 1;

    /// <summary>
    /// The next cell after <paramref name="coor"/> on a shortest path to the player's cell; the cell itself when
    /// the player is next to it, and (-1, -1) when the player stands on it or cannot be reached.
    /// </summary>
    public GridCoor NextPointToPlayer(GridCoor coor)
    {
        var level = LevelManager.Instance;
        if (level is null || Player is null)
        {
            Log.Error($"an enemy asks the way to the player, but there is no {(level is null ? nameof(LevelManager) : "player")}");
            return NoCell;
        }

        aStar.Init(level.MapXLen, level.MapYLen, level.MapArray, coor, Player.PositionToVector2Int());
        return aStar.FindNextWayPoint(out _);
    }

    protected override void Awake()
    {
        Slot.Value = this;
        _announceWin = () => LevelEnded?.Invoke(true);
        _announceFailure = () => LevelEnded?.Invoke(false);
    }

    // The first level is built behind the start panel before the scene's first frame, unless a level start was
    // made already (by whoever built the scene), whether it built its level or not: a level that could not be
    // built stays unbuilt with its error shown, rather than being tried again or replaced by another. Without a
    // catalogue there is nothing to build: the board is left as it is rather than cleared by a start that must fail.
    protected override void Start()
    {
        if (GameState != GameState.None || LevelManager.Instance is { LevelStarted: true })
        {
            return;
        }

        if (LevelsInfoMgr.Instance.MaxLv == 0)
        {
            Log.Error("the main scene opens without a level catalogue; no level is built");
            return;
        }

        PlayLv();
    }

    protected override void Update()
    {
        if (GameState != GameState.Playing)
        {
            return;
        }

        PlayedTime += World.Time.DeltaTime;
        if (PlayedTime > SafeTime && PlayerInSafe)
        {
            PlayerInSafe = false;
            EnemysMgr.Instance?.SetEnemyAutoFindPlayer();
            RoleSounds.Play?.Invoke("Warning_1", 1f);
            SafeTimeRanOut?.Invoke();
        }

        if (PlayedTime + CountdownSeconds > SafeTime && !InCoutingTime)
        {
            InCoutingTime = true;
            RoleSounds.Play?.Invoke("OutTime_2", 1f);
        }
    }

    // The win is tested first: a frame in which the last enemy and the player both die is a win.
    protected override void LateUpdate()
    {
        if (KilledEnemys == EnemyCount && GameState == GameState.Playing)
        {
            GameState = GameState.Finished;
            OnGameWin();
        }

        if (Player is { BeKilled: true } && GameState == GameState.Playing)
        {
            GameState = GameState.Failed;
            OnGameFailed();
        }
    }

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }

    private void BuildLevel(int lv)
    {
        if (LevelManager.Instance is not { } level)
        {
            Log.Error($"there is no {nameof(LevelManager)} to build level {lv}");
            return;
        }

        level.PlayLv(lv);
        if (level.LastError is not null)
        {
            ForgetLevel();
        }
    }

    // A level that could not be built leaves no play behind: no player, nothing to count, no state of the level
    // before it. The level manager has emptied the board and shows why.
    private void ForgetLevel()
    {
        Player = null;
        EnemyCount = 0;
        GameState = GameState.None;
        PlayedTime = 0f;
        SafeTime = 0;
        PlayerInSafe = true;
        InCoutingTime = false;
        TotalBuffCount = 0;
        GetedBuffCount = 0;
    }

    private bool SwitchSurface(bool on)
    {
        if (MoveController is null)
        {
            Log.Error($"the {nameof(PlayManager)} has no swipe surface to switch {(on ? "on" : "off")}");
            return false;
        }

        MoveController.SetActive(on);
        return true;
    }
}
