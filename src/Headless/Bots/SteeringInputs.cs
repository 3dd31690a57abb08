using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// Everything the casual player's choice of way is made from, kept from the last time it chose: the player's
/// cell, its running direction, the game state and the cells it goes for or keeps away from. While they stay
/// the same the choice would come out the same, so it need not be made again.
/// </summary>
internal sealed class SteeringInputs
{
    private readonly List<GridCoor> _targets = new();
    private readonly List<GridCoor> _strong = new();
    private bool _kept;
    private GridCoor _here;
    private MoveDirection _running;
    private GameState _state;

    /// <summary>True when the choice would be made from exactly what was kept last.</summary>
    public bool SameAs(BoardSight seen, List<GridCoor> targets, List<GridCoor> strong) =>
        _kept && seen.PlayerCell == _here && seen.Running == _running && seen.State == _state
        && Same(_targets, targets) && Same(_strong, strong);

    public void Keep(BoardSight seen, List<GridCoor> targets, List<GridCoor> strong)
    {
        _kept = true;
        _here = seen.PlayerCell;
        _running = seen.Running;
        _state = seen.State;
        _targets.Clear();
        _targets.AddRange(targets);
        _strong.Clear();
        _strong.AddRange(strong);
    }

    /// <summary>Nothing kept: the next choice is made afresh.</summary>
    public void Forget() => _kept = false;

    private static bool Same(List<GridCoor> kept, List<GridCoor> now)
    {
        if (kept.Count != now.Count)
        {
            return false;
        }

        for (var i = 0; i < kept.Count; i++)
        {
            if (kept[i] != now[i])
            {
                return false;
            }
        }

        return true;
    }
}
