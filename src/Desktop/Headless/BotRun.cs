using System.Numerics;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Desktop.Headless;

/// <summary>
/// Lets the <see cref="PlayBot"/> play a headless session for a number of level attempts in a row. Between
/// levels it taps the panels' buttons like a player (play, next, retry), or has the <see cref="PanelStandIn"/>
/// do their work while the game has no panels.
/// </summary>
public sealed class BotRun
{
    /// <summary>Game seconds after which the run stops: an undecided level counts as lost, a stuck panel ends it.</summary>
    public const double LevelTimeout = 600;

    // The stand-in advert's close button, shown once the advert has run.
    private const string AdvertCloseButton = "CloseButton";

    private readonly HeadlessSession _session;
    private readonly double? _giveUpAfter;
    private readonly PlayBot _bot = new();
    private readonly List<LevelRun> _runs = new();
    private PlayManager? _play;
    private PlayerRole? _player;
    private bool _gaveUp;
    private bool? _ended;
    private bool _inFight;
    private int _fights;
    private double _levelStart;
    private Vector2? _release;

    /// <param name="session">The session to play in.</param>
    /// <param name="giveUpAfter">
    /// Game seconds after which a level the bot has not decided is given up as a loss and retried, so that a
    /// long run goes on past a level the bot cannot finish; null keeps playing until <see cref="LevelTimeout"/>
    /// ends the run.
    /// </param>
    public BotRun(HeadlessSession session, double? giveUpAfter = null)
    {
        _session = session;
        _giveUpAfter = giveUpAfter;
    }

    /// <summary>The attempts so far, in order.</summary>
    public IReadOnlyList<LevelRun> Runs => _runs;

    /// <summary>Plays until <paramref name="attempts"/> levels were decided, or a level takes too long.</summary>
    public void Play(int attempts, bool rebuildFirstLevel)
    {
        var rebuild = rebuildFirstLevel;
        _session.FeedInput = Feed;
        while (_runs.Count < attempts)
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
                Record(play, won);
                if (PanelStandIn.NoPanels && _runs.Count < attempts)
                {
                    PanelStandIn.GoOn(play, won);
                }
            }

            if (_giveUpAfter is { } limit && !_gaveUp && _session.Seconds - _levelStart > limit && _play is { } undecided)
            {
                GiveUp(undecided);
            }

            if (_session.Seconds - _levelStart > LevelTimeout)
            {
                if (_play is { GameState: GameState.Playing } stuck)
                {
                    Record(stuck, false);
                }

                break;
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

        if (!PanelStandIn.NoPanels && ButtonToTap(session) is { } centre)
        {
            input.SetPointer(centre, true);
            _release = centre;
            return;
        }

        _bot.Steer(input);
    }

    // An advert's close button comes first, as soon as it shows; then the buttons of the panel at the top, in
    // the order a player would try them (the rating prompt: three stars, then continue).
    private static Vector2? ButtonToTap(HeadlessSession session)
    {
        foreach (var name in PanelButtons())
        {
            if (ButtonFinder.Centre(session.World, name) is { } centre)
            {
                return centre;
            }
        }

        return null;
    }

    private static string[] PanelButtons() =>
        UIManager.IsUIActiveByTag("UIRate") ? [AdvertCloseButton, "ContinuePlay", "Star_3"]
        : UIManager.IsUIActiveByTag("UICompleted") ? [AdvertCloseButton, "NextBtn"]
        : UIManager.IsUIActiveByTag("UIFailed") ? [AdvertCloseButton, "RetryBtn"]
        : UIManager.IsUIActiveByTag("UIStart") ? [AdvertCloseButton, "TapPlay"]
        : [AdvertCloseButton];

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

        if (play?.Player is not { } player)
        {
            return;
        }

        // Each build places a new player. The clock starts there, not at every frame the level waits for its
        // first swipe, or a bot that never swipes would wait for ever.
        if (!ReferenceEquals(player, _player))
        {
            _player = player;
            _gaveUp = false;
            _fights = 0;
            _levelStart = _session.Seconds;
        }

        if (player.InAttack && !_inFight)
        {
            _fights++;
        }

        _inFight = player.InAttack;
    }

    // The player gives up the way a level is lost: play starts if it had not, and the player falls where it
    // stands, so that the loss, the failed panel and the retry all come through the game's own path.
    private void GiveUp(PlayManager play)
    {
        if (play is not { GameState: GameState.WaitinigToStart or GameState.Playing, Player: { BeKilled: false } player })
        {
            return;
        }

        _gaveUp = true;
        if (play.GameState == GameState.WaitinigToStart)
        {
            play.OnPlay();
        }

        player.OnKilled();
    }

    private void Record(PlayManager play, bool won)
    {
        _runs.Add(new LevelRun(play.RealLv, won, play.PlayedTime, play.Player?.Number ?? 0, play.GetedBuffCount,
            play.TotalBuffCount, _fights));
    }
}
