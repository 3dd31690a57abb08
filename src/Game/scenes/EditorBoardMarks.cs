using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;
using static CorridorClash.Game.Scenes.Primitives;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Writes on the editor's board what a designer looks for after each load: the power over every enemy and over
/// the player, and a ring on every dead end of the map. The rings are pooled; the labels go with their roles.
/// </summary>
public sealed class EditorBoardMarks : Component
{
    public const string LabelName = "NumberText";

    public static readonly Color DeadEndRing = Color.FromHex("#FF9F1C");
    public static readonly Color EnemyPower = new(255, 226, 120);
    public static readonly Color PlayerPower = new(255, 250, 236);

    /// <summary>The placement's container, whose roles get their labels.</summary>
    public Transform? ElementsContent;

    /// <summary>Parent of the dead-end rings; shares the local origin of the board's containers.</summary>
    public Transform? MarkContent;

    private readonly List<SceneObject> _rings = new();
    private Level? _marked;
    private bool _once;

    protected override void LateUpdate()
    {
        var board = ScenePath.Instance;
        if (board is null || (_once && ReferenceEquals(board.level, _marked)))
        {
            return;
        }

        _once = true;
        _marked = board.level;
        LabelRoles();
        PlaceRings(board.level is null ? [] : board.SinglePoints);
    }

    private void LabelRoles()
    {
        if (ElementsContent is null)
        {
            return;
        }

        foreach (var child in ElementsContent.Children)
        {
            var obj = child.Owner;
            if (obj.IsDestroyed || child.Find(LabelName) is not null)
            {
                continue;
            }

            if (obj.GetComponent<AiRole>() is { } enemy)
            {
                Label(obj, enemy.EnemyNumber, EnemyPower);
            }
            else if (obj.GetComponent<PlayerRole>() is { } player)
            {
                Label(obj, player.Number, PlayerPower);
            }
        }
    }

    private void Label(SceneObject role, int power, Color color)
    {
        var label = World.CreateObject(LabelName, role.Transform).AddComponent<WorldLabel>();
        label.Offset = new Vector3(0f, 0.55f, 0f);
        label.Color = color;
        label.FontSize = 34f;
        label.OutlineColor = new Color(24, 20, 36);
        label.OutlineWidth = 3f;
        label.SetNumber(power);
    }

    private void PlaceRings(IReadOnlyList<GridCoor> deadEnds)
    {
        if (MarkContent is null)
        {
            return;
        }

        while (_rings.Count < deadEnds.Count)
        {
            var ring = World.CreateObject("DeadEnd", MarkContent);
            Shape(ring, MeshShape.Cylinder, new Vector3(0.42f, 0.012f, 0.42f), Vector3.Zero, DeadEndRing);
            Shape(ring, MeshShape.Cylinder, new Vector3(0.3f, 0.014f, 0.3f), Vector3.Zero, BoardPieces.TileTop);
            _rings.Add(ring);
        }

        for (var i = 0; i < _rings.Count; i++)
        {
            var shown = i < deadEnds.Count;
            _rings[i].SetActive(shown);
            if (shown)
            {
                // Just above the tile's top, so the ring is not lost in it.
                var cell = ScenePathManager.CellPosition(deadEnds[i].X, deadEnds[i].Y);
                _rings[i].Transform.LocalPosition = cell + new Vector3(0f, 0.006f, 0f);
            }
        }
    }
}
