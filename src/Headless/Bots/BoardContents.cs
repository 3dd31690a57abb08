using System.Runtime.CompilerServices;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// The shown buffs and enemies among a board's pieces, in the board's order: the walls and tiles around them are
/// passed over once, not at every look. Which pieces are shown, and which are buffs or enemies, changes only with
/// the scene's shape, so the list is made again only when <see cref="World.SceneVersion"/> moved on; where each
/// stands and how it fares is read at every look.
/// </summary>
internal sealed class BoardContents
{
    private static readonly ConditionalWeakTable<Transform, BoardContents> Boards = new();

    private readonly List<(Transform Piece, AiRole? Enemy)> _shown = new();
    private long _madeAt = -1;

    /// <summary>The shown buffs (no enemy) and enemies under <paramref name="content"/>, as the scene stands.</summary>
    public static List<(Transform Piece, AiRole? Enemy)> Of(Transform content)
    {
        var board = Boards.GetValue(content, static _ => new BoardContents());
        var version = content.Owner.World.SceneVersion;
        if (board._madeAt != version)
        {
            board.Refill(content);
            board._madeAt = version;
        }

        return board._shown;
    }

    private void Refill(Transform content)
    {
        _shown.Clear();
        foreach (var child in content.Children)
        {
            var obj = child.Owner;
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            if (obj.Layer == SceneLayers.Buff)
            {
                _shown.Add((child, null));
            }
            else if (obj.GetComponent<AiRole>() is { } enemy)
            {
                _shown.Add((child, enemy));
            }
        }
    }
}
