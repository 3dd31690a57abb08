using CorridorClash.Engine.Audio;
using CorridorClash.Game.Ads;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Looks at the game after every frame and writes what changed into the trace: level builds, state changes,
/// buffs, fights (with the enemy's power) and their outcomes (a kill, or the player killed), panels shown and
/// hidden, sounds started and the interstitials the game asked for. Looking rather than hooking keeps the game
/// free of anything only the trace needs; the services' traffic is traced by <see cref="TracingServices"/>.
/// </summary>
public sealed class TraceProbe
{
    private readonly TraceWriter _trace;
    private readonly SilentAudioBackend? _audio;
    private readonly Dictionary<string, bool> _panels = new(StringComparer.Ordinal);
    private PlayManager? _play;
    private PlayerRole? _player;
    private GameState _state = GameState.None;
    private int _buffs;
    private int _kills;
    private int _adRequests;
    private bool _inFight;
    private bool _playerDead;

    /// <param name="trace">Where the changes are written.</param>
    /// <param name="audio">The sound backend whose clips are traced; null leaves sounds out.</param>
    public TraceProbe(TraceWriter trace, SilentAudioBackend? audio)
    {
        _trace = trace;
        _audio = audio;
    }

    /// <summary>Writes the changes since the last call.</summary>
    public void AfterFrame()
    {
        WatchPlay();
        WatchPanels();
        WatchSounds();
        WatchAdverts();
    }

    private void WatchPlay()
    {
        var play = PlayManager.Instance;
        if (!ReferenceEquals(play, _play))
        {
            _play = play;
            if (play is not null)
            {
                play.LevelEnded += won => _trace.Write("outcome", ("level", play.RealLv), ("won", won),
                    ("time", play.PlayedTime), ("power", play.Player?.Number ?? 0), ("buffs", play.GetedBuffCount));
            }
        }

        if (play is null)
        {
            return;
        }

        if (play.GameState != _state)
        {
            if (play.GameState == GameState.WaitinigToStart)
            {
                WriteLevel(play);
            }

            _trace.Write("state", ("from", _state), ("to", play.GameState));
            _state = play.GameState;
        }

        var player = play.Player;
        if (!ReferenceEquals(player, _player))
        {
            _player = player;
            _buffs = 0;
            _kills = 0;
            _inFight = false;
            _playerDead = false;
        }

        if (player is null)
        {
            return;
        }

        if (play.GetedBuffCount > _buffs)
        {
            _trace.Write("buff", ("count", play.GetedBuffCount), ("power", player.Number));
        }

        _buffs = play.GetedBuffCount;
        if (player.InAttack && !_inFight)
        {
            _trace.Write("fight", ("power", player.Number), ("enemy", Foe()?.EnemyNumber), ("cell", player.PositionToVector2Int()));
        }

        _inFight = player.InAttack;
        if (play.KilledEnemys > _kills)
        {
            _trace.Write("kill", ("killed", play.KilledEnemys), ("power", player.Number));
        }

        _kills = play.KilledEnemys;
        if (player.BeKilled && !_playerDead)
        {
            _trace.Write("player-killed", ("power", player.Number), ("cell", player.PositionToVector2Int()));
        }

        _playerDead = player.BeKilled;
    }

    // Both sides start attacking in the same step, so the enemy attacking now is the one the player met.
    private static AiRole? Foe()
    {
        if (LevelManager.Instance?.SceneElements?.ElementsContent is not { } content)
        {
            return null;
        }

        foreach (var child in content.Children)
        {
            if (child.Owner.GetComponent<AiRole>() is { InAttack: true, BeKilled: false } enemy)
            {
                return enemy;
            }
        }

        return null;
    }

    private void WriteLevel(PlayManager play)
    {
        var elements = LevelManager.Instance?.SceneElements;
        var info = LevelsInfoMgr.Instance.MaxLv > 0 ? LevelsInfoMgr.Instance.GetLevelInfo(Math.Max(1, play.RealLv)) : null;
        _trace.Write("level", ("level", play.RealLv), ("map", info?.map_id), ("birth", elements?.PayerCoor),
            ("elements", elements?.LevelElements.Elements.Select(e => e.ToString()).ToList() ?? []));
    }

    private void WatchPanels()
    {
        foreach (var (tag, shown) in UIManager.UIState)
        {
            var was = _panels.TryGetValue(tag, out var before) && before;
            if (was != shown)
            {
                _trace.Write(shown ? "panel-shown" : "panel-hidden", ("tag", tag));
            }

            _panels[tag] = shown;
        }
    }

    private void WatchSounds()
    {
        if (_audio is null)
        {
            return;
        }

        foreach (var (clip, _, loop) in _audio.Played)
        {
            _trace.Write("sound", ("clip", clip), ("loop", loop));
        }

        // Written down, they need not be kept: a long traced run stays in the same memory.
        _audio.ForgetPlayed();
    }

    private void WatchAdverts()
    {
        var requests = AdsShowManager.Instance?.PopAdRequestedTimes ?? _adRequests;
        if (requests != _adRequests)
        {
            _trace.Write("advert-requested", ("times", requests));
            _adRequests = requests;
        }
    }
}
