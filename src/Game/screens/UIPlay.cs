using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The display while a level is played: the level number, the enemies defeated out of the level's total and
/// the safe time left as minutes:seconds. The swipe hint shows until the first swipe starts the level; when the
/// safe time runs out a red warning pulses for <see cref="WarningSeconds"/>; the restart button builds the level
/// again while it is being played. Focusing the display sends the level-start event and switches the swipe
/// surface on.
/// </summary>
public sealed class UIPlay : UIPanel
{
    /// <summary>Seconds of game time the warning stays up.</summary>
    public const float WarningSeconds = 2f;

    /// <summary>The child of the warning effect whose group pulses.</summary>
    public const string PulseLayer = "Pulse";

    private Action? _endWarning;
    private PlayManager? _heard;

    // What the labels show now: the numbers change a few times a second at most, and each new text is a string.
    private int _shownKilled = -1;
    private int _shownTotal = -1;
    private int _shownSeconds = -1;

    /// <summary>"Level " and the number of the level played.</summary>
    public UiLabel? LevelText { get; private set; }

    /// <summary>Enemies defeated out of the level's total, as "2/5".</summary>
    public UiLabel? EnemyInfoText { get; private set; }

    /// <summary>Safe time left, as minutes:seconds.</summary>
    public UiLabel? TimeInfoText { get; private set; }

    /// <summary>The swipe hint, shown while the level waits for its first move.</summary>
    public SceneObject? SwipeTip { get; private set; }

    /// <summary>The red warning, shown for a while when the safe time runs out.</summary>
    public SceneObject? WarningEffect { get; private set; }

    /// <summary>Builds the level again while it is being played.</summary>
    public SceneObject? RePlayBtn { get; private set; }

    /// <summary>The hand that slides over the swipe hint.</summary>
    public HandSwipe? Hint { get; private set; }

    /// <summary>The pulse of the warning effect.</summary>
    public WarningFlash? Flash { get; private set; }

    public override IReadOnlyList<string> ChildNames =>
        ["Root", "LevelText", "EnemyInfoText", "TimeInfoText", "SwipeTip", "WarningEffect", "RePlayBtn"];

    protected override UILayer Layer => UILayer.Low;

    /// <summary>Whole seconds of safe time left, cut towards zero and never below it: 4.7 s left shows 4.</summary>
    public static int SafeSecondsLeft(int safeTime, float playedTime)
    {
        var left = (int)(safeTime - playedTime);
        return Math.Max(left, 0);
    }

    /// <summary>The safe time has run out: the warning shows and pulses, and goes again after <see cref="WarningSeconds"/>.</summary>
    public void OnOutOfTime()
    {
        WarningEffect!.SetActive(true);
        Flash!.Play();
        // Game time: a pause (or a full-window advert) holds the warning up, so the player still sees it on coming
        // back. Not cancelled when the display is hidden: it only switches the warning off.
        World.Current!.Tweens.DelayedCall(WarningSeconds, _endWarning!, realTime: false);
    }

    public override void Update()
    {
        if (PlayManager.Instance is not { } play)
        {
            return;
        }

        UpdateNumbers(play);
        SwipeTip!.SetActive(play.GameState == GameState.WaitinigToStart);
    }

    public override void OnDestroy()
    {
        if (_heard is not null)
        {
            _heard.SafeTimeRanOut -= OnOutOfTime;
            _heard = null;
        }

        base.OnDestroy();
    }

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        LevelText = Child<UiLabel>("LevelText");
        EnemyInfoText = Child<UiLabel>("EnemyInfoText");
        TimeInfoText = Child<UiLabel>("TimeInfoText");
        SwipeTip = Child("SwipeTip");
        WarningEffect = Child("WarningEffect");
        RePlayBtn = Button("RePlayBtn");
    }

    protected override void OnCreated()
    {
        var warning = WarningEffect!;
        _endWarning = () => warning.SetActive(false);
        // The red layer pulses; the warning's banner over it stays at full strength.
        var pulse = warning.Find(PulseLayer)?.GetComponent<UiGroup>() ?? warning.GetComponent<UiGroup>();
        Flash = warning.GetComponent<WarningFlash>() ?? warning.AddComponent(new WarningFlash { Group = pulse });
        Hint = SwipeTip!.GetComponent<HandSwipe>() ?? SwipeTip.AddComponent(new HandSwipe
        {
            STrf = Marker("Start"),
            ETrf = Marker("End"),
            HandTrf = Marker("Hand"),
        });
        // The level play tells the display when the safe time runs out.
        _heard = ScreenPlay.Find(nameof(UIPlay));
        if (_heard is not null)
        {
            _heard.SafeTimeRanOut += OnOutOfTime;
        }
    }

    protected override void OnEntered()
    {
        if (ScreenPlay.Find(nameof(UIPlay)) is not { } play)
        {
            return;
        }

        FlurryMgr.Instance.StartGame(play.PlayingLv);
        WarningEffect!.SetActive(false);
        SwipeTip!.SetActive(true);
        LevelText!.Text = ScreenTexts.Level(play.PlayingLv);
        play.InitPlay();
        _shownKilled = _shownTotal = _shownSeconds = -1;
        UpdateNumbers(play);
    }

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name != RePlayBtn!.Name || PlayManager.Instance is not { GameState: GameState.Playing } play)
        {
            return;
        }

        FlurryMgr.Instance.RetryGame(play.PlayingLv);
        play.RePlay();
        UIManager.HideAll();
        UIManager.ShowUI(UITagType.UIPlay);
        ScreenAds.ShowInterstitial();
        ScreenSounds.Play(ScreenSounds.Click);
    }

    private void UpdateNumbers(PlayManager play)
    {
        if (play.KilledEnemys != _shownKilled || play.EnemyCount != _shownTotal)
        {
            _shownKilled = play.KilledEnemys;
            _shownTotal = play.EnemyCount;
            EnemyInfoText!.Text = ScreenTexts.Enemies(_shownKilled, _shownTotal);
        }

        var seconds = SafeSecondsLeft(play.SafeTime, play.PlayedTime);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            TimeInfoText!.Text = GameTimeMgr.Instance.SecondToMinute(seconds);
        }
    }

    private Transform Marker(string name) =>
        SwipeTip!.Transform.Find(name)
        ?? throw new UIPanelException($"The swipe hint of '{TemplatePathOf(Tag)}' has no child '{name}'.");
}
