using System.Numerics;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// Lets a built-in player (<see cref="PlayBot"/>, or <see cref="ExpertBot"/>) play a headless session for a number of level attempts, or of levels, in a
/// row. Between levels it taps the panels' buttons like a player (play, next, retry), or has the
/// <see cref="PanelStandIn"/> do their work while the game has no panels. Every attempt and every level is
/// bounded, so a level the bot cannot finish costs time but never hangs the run.
/// </summary>
public sealed class BotRun
{
    /// <summary>
    /// Game seconds an attempt may take from its level's build: one still undecided then counts as lost and is
    /// restarted with the play display's replay button. As long outside play with nothing moving on (a level
    /// that never starts, a panel without a button to go on with, a replay button that never comes) ends the run.
    /// </summary>
    public const double LevelTimeout = 600;

    /// <summary>Attempts at one level after which the bot gives it up and goes on with the next one.</summary>
    public const int MaxAttemptsPerLevel = 25;

    // The play display's button that starts the level again while it is being played.
    private const string ReplayButton = "RePlayBtn";

    // The stand-in advert's close button, shown once the advert has run.
    private const string AdvertCloseButton = "CloseButton";

    // Asked for every frame: kept rather than made anew each time.
    private static readonly string[] CloseButtonOnly = [AdvertCloseButton];
    private static readonly string[] RateButtons = [AdvertCloseButton, "ContinuePlay", "Star_3"];
    private static readonly string[] CompletedButtons = [AdvertCloseButton, "NextBtn"];
    private static readonly string[] FailedButtons = [AdvertCloseButton, "RetryBtn"];
    private static readonly string[] StartButtons = [AdvertCloseButton, "TapPlay"];

    private readonly HeadlessSession _session;
    private readonly IBotPlayer _bot;
    private readonly List<LevelRun> _runs = new();
    private PlayManager? _play;
    private bool? _ended;
    private bool _inFight;
    private int _fights;
    private double _levelStart;
    private Vector2? _release;
    private PlayerRole? _player;
    private int _attempt;
    private int _levelsDone;
    private bool _restart;
    private bool _stuck;
    private GameState _state = GameState.None;
    private double _stateSince;

    public BotRun(HeadlessSession session, BotKind kind = BotKind.Casual)
    {
        _session = session;
        _bot = kind == BotKind.Expert ? new ExpertBot() : new PlayBot();
    }

    /// <summary>Game seconds an attempt may take; <see cref="LevelTimeout"/> unless set.</summary>
    public double AttemptSeconds { get; init; } = LevelTimeout;

    /// <summary>Attempts at one level before it is given up; <see cref="MaxAttemptsPerLevel"/> unless set.</summary>
    public int AttemptsPerLevel { get; init; } = MaxAttemptsPerLevel;

    /// <summary>The built-in player at the keys.</summary>
    public IBotPlayer Player => _bot;

    /// <summary>The attempts so far, in order.</summary>
    public IReadOnlyList<LevelRun> Runs => _runs;

    /// <summary>Levels finished: won, or given up after <see cref="AttemptsPerLevel"/> attempts.</summary>
    public int LevelsDone => _levelsDone;

    /// <summary>True when the run ended early: a level that never started, or a panel without a button to go on.</summary>
    public bool Stuck => _stuck;

    /// <summary>Plays until <paramref name="attempts"/> levels were decided, or the run is stuck.</summary>
    public void Play(int attempts, bool rebuildFirstLevel) => PlayUntil(() => _runs.Count >= attempts, rebuildFirstLevel);

    /// <summary>Plays until <paramref name="levels"/> levels were won or given up, or the run is stuck.</summary>
    public void PlayLevels(int levels, bool rebuildFirstLevel) => PlayUntil(() => _levelsDone >= levels, rebuildFirstLevel);

    /// <summary>Plays <paramref name="frames"/> frames on from wherever the game is (a benchmark's unit of play).</summary>
    public void PlayFrames(int frames)
    {
        var end = _session.Frame + frames;
        PlayUntil(() => _session.Frame >= end, rebuildFirstLevel: false);
    }

    private void PlayUntil(Func<bool> done, bool rebuildFirstLevel)
    {
        var rebuild = rebuildFirstLevel;
        _session.FeedInput = Feed;
        while (!done())
        {
            _session.Step();
            Watch();
            if (rebuild && PlayManager.Instance is { GameState: GameState.WaitinigToStart, RealLv: 0 } first)
            {
                // The main scene builds its first level around the level play, which then does not know the
                // level's number and would not move the progress on; building it through the level play does.
                first.PlayLv();
                rebuild = false;
            }

            if (_ended is { } won && _play is { } play)
            {
                _ended = null;
                var giveUp = Record(play, won, timedOut: false);
                if (PanelStandIn.NoPanels && !done())
                {
                    PanelStandIn.GoOn(play, won || giveUp);
                }
            }

            // However short an attempt may be, the game is given the full timeout to move on outside play.
            var stillPlaying = _play?.GameState == GameState.Playing;
            if (_session.Seconds - (stillPlaying ? _levelStart + AttemptSeconds : _stateSince) > LevelTimeout
                && (_restart || !stillPlaying))
            {
                // Nothing moved on: a level that never starts, no button to go on with, or a replay button that
                // never came up to be tapped.
                _stuck = true;
                break;
            }

            if (_session.Seconds - _levelStart > AttemptSeconds && !_restart && _play is { GameState: GameState.Playing } late)
            {
                if (Record(late, false, timedOut: true))
                {
                    // No button goes on to the next level from the middle of one.
                    PanelStandIn.GoOnFromPlay(late);
                }
                else if (PanelStandIn.NoPanels)
                {
                    late.RePlay();
                }
                else
                {
                    _restart = true;
                }
            }
        }

        _session.FeedInput = null;
    }

    private void Feed(HeadlessSession session)
    {
        var input = session.World.Input;
        if (_release is { } point)
        {
            input.SetPointer(point, false);
            _release = null;
            return;
        }

        if (_restart && !session.AdvertOnScreen && ButtonFinder.Centre(session.World, ReplayButton) is { } replay)
        {
            input.SetPointer(replay, true);
            _release = replay;
            return;
        }

        if (!PanelStandIn.NoPanels && ButtonToTap(session) is { } centre)
        {
            input.SetPointer(centre, true);
            _release = centre;
            return;
        }

        // A player waits for an advert to end before playing on.
        if (!session.AdvertOnScreen)
        {
            _bot.Steer(input);
        }
    }

    // An advert's close button comes first, as soon as it shows; then the buttons of the panel at the top, in
    // the order a player would try them (the rating prompt: three stars, then continue). While an advert covers
    // the screen the panel's buttons are under it: a tap there would be a click on the advert.
    private static Vector2? ButtonToTap(HeadlessSession session)
    {
        foreach (var name in session.AdvertOnScreen ? CloseButtonOnly : PanelButtons())
        {
            if (ButtonFinder.Centre(session.World, name) is { } centre)
            {
                return centre;
            }
        }

        return null;
    }

    private static string[] PanelButtons() =>
        UIManager.IsUIActiveByTag("UIRate") ? RateButtons
        : UIManager.IsUIActiveByTag("UICompleted") ? CompletedButtons
        : UIManager.IsUIActiveByTag("UIFailed") ? FailedButtons
        : UIManager.IsUIActiveByTag("UIStart") ? StartButtons
        : CloseButtonOnly;

    private void Watch()
    {
        var play = PlayManager.Instance;
        if (!ReferenceEquals(play, _play))
        {
            _play = play;
            if (play is not null)
            {
                play.LevelEnded += won => _ended = won;
            }
        }

        if (play is not null && play.GameState != _state)
        {
            _state = play.GameState;
            _stateSince = _session.Seconds;
        }

        if (play?.Player is not { } player)
        {
            return;
        }

        // Every build makes a new player: that is where an attempt starts, and its time with it.
        if (!ReferenceEquals(player, _player))
        {
            _player = player;
            _fights = 0;
            _levelStart = _stateSince = _session.Seconds;
            _restart = false;
        }

        if (player.InAttack && !_inFight)
        {
            _fights++;
        }

        _inFight = player.InAttack;
    }

    // Records the attempt; true when the level is given up, with the progress moved on past it.
    private bool Record(PlayManager play, bool won, bool timedOut)
    {
        var previous = _runs.Count > 0 ? _runs[^1] : null;
        _attempt = previous is { Won: false, GaveUp: false } && previous.Level == play.RealLv ? _attempt + 1 : 1;
        var giveUp = !won && _attempt >= AttemptsPerLevel;
        _runs.Add(new LevelRun(play.RealLv, won, play.PlayedTime, play.Player?.Number ?? 0, play.GetedBuffCount,
            play.TotalBuffCount, _fights) { Attempt = _attempt, TimedOut = timedOut, GaveUp = giveUp });
        if (won || giveUp)
        {
            _levelsDone++;
        }

        if (giveUp)
        {
            play.SkipLv();
        }

        return giveUp;
    }
}
