using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Puts every role's cell into the trace whenever it changes: the player's with its running direction and
/// power, each enemy's with its power and whether it still stands. Someone steering the game from outside (a
/// test at the window) needs to know where everyone is; the events of <see cref="TraceProbe"/> only tell what
/// happened to them.
/// </summary>
public sealed class RoleCellProbe(TraceWriter trace)
{
    private readonly List<(GridCoor Cell, bool Alive)> _enemies = new();
    private PlayerRole? _player;
    private (GridCoor Cell, MoveDirection Direction, int Power) _playerSeen;

    /// <summary>Writes the cells that changed since the last call.</summary>
    public void AfterFrame()
    {
        if (PlayManager.Instance?.Player is not { } player)
        {
            return;
        }

        var newLevel = !ReferenceEquals(player, _player);
        if (newLevel)
        {
            _player = player;
            _enemies.Clear();
        }

        var seen = (player.PositionToVector2Int(), player.MoveDirection, player.Number);
        if (newLevel || seen != _playerSeen)
        {
            trace.Write("player-cell", ("cell", seen.Item1), ("direction", seen.MoveDirection), ("power", seen.Number));
            _playerSeen = seen;
        }

        var enemies = EnemysMgr.Instance?.Enemys ?? [];
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var now = (enemy.PositionToVector2Int(), !enemy.BeKilled);
            if (i < _enemies.Count && _enemies[i] == now)
            {
                continue;
            }

            trace.Write("enemy-cell", ("index", i), ("cell", now.Item1), ("power", enemy.EnemyNumber), ("alive", now.Item2));
            if (i < _enemies.Count)
            {
                _enemies[i] = now;
            }
            else
            {
                _enemies.Add(now);
            }
        }
    }
}
