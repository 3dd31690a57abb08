using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// How a sensible player picks its way over one level's map, from where everyone stands: the player's cell and
/// running direction, the cells worth going for (buffs and enemies it can beat) and the cells of enemies
/// stronger than it. It searches breadth-first from the player's cell, with the cells up to a margin of steps
/// from a strong enemy closed, for the nearest target and asks for the path's next turn; with a strong enemy a
/// few cells straight ahead it turns back instead. With nothing in reach it runs from the strong enemies. Both
/// the built-in player and the test that plays through the window steer with it, each from what it can see.
/// </summary>
public sealed class CorridorSteering
{
    // Cells looked at straight ahead for a strong enemy.
    private const int LookAhead = 3;

    private readonly MapArray _map;
    private readonly CellMap _cells;
    // Steps from the nearest strong enemy: one search serves every margin tried.
    private readonly CellMap _fromStrong;
    private bool _anyStrong;
    private int _margin;

    public CorridorSteering(MapArray map)
    {
        _map = map;
        _cells = new CellMap(map);
        _fromStrong = new CellMap(map);
    }

    /// <summary>The map steered over.</summary>
    public MapArray Map => _map;

    /// <summary>
    /// The way towards the nearest target that can be reached without coming within a margin of a strong
    /// enemy, trying each of <paramref name="margins"/> in turn (widest first) until one leaves a target in
    /// reach; false when none does. Without strong enemies only the first margin is tried, as the others would
    /// close nothing more.
    /// </summary>
    public bool TryTowardsTarget(GridCoor here, MoveDirection running, IEnumerable<GridCoor> targets,
        IReadOnlyList<GridCoor> strong, IReadOnlyList<int> margins, out MoveDirection way)
    {
        var candidates = targets as IReadOnlyCollection<GridCoor> ?? [.. targets];
        _anyStrong = strong.Count > 0;
        if (_anyStrong)
        {
            _fromStrong.Fill(strong, static _ => false);
        }

        foreach (var steps in margins)
        {
            _margin = steps;
            _cells.Fill(here, _anyStrong ? _fromStrong : null, steps);
            if (Nearest(candidates) is { } target)
            {
                var turn = _cells.FirstTurnTo(target, running);
                way = DangerAhead(here, running) && turn != running ? RoleBase.Reverse(running) : turn;
                return true;
            }

            if (strong.Count == 0)
            {
                break;
            }
        }

        way = MoveDirection.None;
        return false;
    }

    /// <summary>The neighbouring cell farthest from every strong enemy, if it is farther than here; else None.</summary>
    public MoveDirection Flee(GridCoor here, IReadOnlyList<GridCoor> strong)
    {
        if (strong.Count == 0)
        {
            return MoveDirection.None;
        }

        _cells.Fill(strong, static _ => false);
        var best = MoveDirection.None;
        var bestDistance = _cells.Distance(here);
        foreach (var direction in CellMap.Directions)
        {
            var next = CellMap.Neighbour(here, direction);
            if (_cells.Distance(next) > bestDistance)
            {
                bestDistance = _cells.Distance(next);
                best = direction;
            }
        }

        return best;
    }

    /// <summary>The first direction, in Up, Down, Left, Right order, that leads onto the path; None when boxed in.</summary>
    public MoveDirection AnyOpenWay(GridCoor here)
    {
        foreach (var direction in CellMap.Directions)
        {
            if (_cells.IsPath(CellMap.Neighbour(here, direction)))
            {
                return direction;
            }
        }

        return MoveDirection.None;
    }

    // The reached target fewest steps away; among equals the one furthest left, then highest up.
    private GridCoor? Nearest(IEnumerable<GridCoor> candidates)
    {
        GridCoor? best = null;
        var bestDistance = 0;
        foreach (var target in candidates)
        {
            var distance = _cells.Distance(target);
            if (distance < 0)
            {
                continue;
            }

            if (best is not { } kept || distance < bestDistance
                || (distance == bestDistance && (target.X < kept.X || (target.X == kept.X && target.Y < kept.Y))))
            {
                best = target;
                bestDistance = distance;
            }
        }

        return best;
    }

    // A strong enemy a few cells straight ahead: the planned turn may come too late, so turn back now.
    private bool DangerAhead(GridCoor here, MoveDirection running)
    {
        if (running == MoveDirection.None || !_cells.IsPath(CellMap.Neighbour(here, RoleBase.Reverse(running))))
        {
            return false;
        }

        var cell = here;
        for (var i = 0; i < LookAhead; i++)
        {
            cell = CellMap.Neighbour(cell, running);
            if (!_cells.IsPath(cell))
            {
                return false;
            }

            if (TooNear(cell))
            {
                return true;
            }
        }

        return false;
    }

    // Enemies walk and bodies touch before their cells meet, so every cell a few steps from a strong enemy is closed.
    private bool TooNear(GridCoor cell) => _anyStrong && _fromStrong.Distance(cell) is >= 0 and var d && d <= _margin;
}
