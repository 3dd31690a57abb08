using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using static CorridorClash.Game.Scenes.UiNodes;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The splash's picture of a level: a small maze of corridors on a dark plate, buffs on the way, the hero with
/// its power on one side and an enemy with a lower power on the other. Shapes only, so it needs no artwork.
/// </summary>
internal static class StartupMaze
{
    public const float Cell = 96f;

    // '#' corridor, '.' wall; 'H' hero, 'E' enemy and '*' buff stand on corridors.
    private static readonly string[] Rows =
    [
        "###*###",
        "#..#..#",
        "#..#..#",
        "H#*#*#E",
        "#..#..#",
        "#..#..#",
        "###*###",
    ];

    private static readonly Color Plate = Color.FromHex("#0C1427");
    private static readonly Color PlateEdge = Color.FromHex("#34508A");
    // The board's own colours: cream floor tiles, the player in blue, enemies in red, buffs in green.
    private static readonly Color Corridor = Color.FromHex("#CDBF9E");
    private static readonly Color Tile = Color.FromHex("#F1E7CF");
    private static readonly Color Buff = Color.FromHex("#3FD47A");
    private static readonly Color Hero = Color.FromHex("#3B7BF0");
    private static readonly Color Enemy = Color.FromHex("#E5484D");
    private static readonly Color Wall = Color.FromHex("#4E6A97");
    private static readonly Color WallTop = Color.FromHex("#6583B3");
    private static readonly Color Badge = Color.FromHex("#0B1222DD");
    private static readonly Color Outline = Color.FromHex("#0B1222");

    /// <summary>Builds the maze centred on <paramref name="centre"/> of <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent, Vector2 centre)
    {
        var side = Rows.Length * Cell;
        var margin = 36f;
        var plate = Box(parent, "MazePlate", centre, new Vector2(side + 2 * margin));
        var image = Paint(plate, Plate, UiShape.RoundedRectangle);
        image.CornerRadius = 40f;
        image.BorderColor = PlateEdge;
        image.BorderWidth = 6f;

        for (var y = 0; y < Rows.Length; y++)
        {
            for (var x = 0; x < Rows[y].Length; x++)
            {
                var at = CellCentre(x, y, margin);
                if (Rows[y][x] == '.')
                {
                    // Walls as the board raises them: a darker block with a lighter top.
                    Paint(Box(plate, $"Wall{x}_{y}", at, new Vector2(Cell + 0.5f)), Wall);
                    Paint(Box(plate, $"WallTop{x}_{y}", at - new Vector2(0f, 6f), new Vector2(Cell - 14f)), WallTop, UiShape.RoundedRectangle).CornerRadius = 12f;
                }
                else
                {
                    // Full-size squares touch their neighbours, so a corridor reads as one band; the tile on
                    // each leaves a thin joint, as the board's floor has.
                    Paint(Box(plate, $"Path{x}_{y}", at, new Vector2(Cell + 0.5f)), Corridor);
                    Paint(Box(plate, $"Tile{x}_{y}", at, new Vector2(Cell - 8f)), Tile, UiShape.RoundedRectangle).CornerRadius = 10f;
                }
            }
        }

        for (var y = 0; y < Rows.Length; y++)
        {
            for (var x = 0; x < Rows[y].Length; x++)
            {
                var at = CellCentre(x, y, margin);
                switch (Rows[y][x])
                {
                    case '*':
                        var buff = Paint(Box(plate, "Buff", at, new Vector2(Cell * 0.7f)), Buff, UiShape.Star);
                        buff.BorderColor = Outline;
                        buff.BorderWidth = 4f;
                        break;
                    case 'H':
                        Figure(plate, "Hero", at, Hero, "8");
                        break;
                    case 'E':
                        Figure(plate, "Enemy", at, Enemy, "5");
                        break;
                }
            }
        }

        return plate;
    }

    private static Vector2 CellCentre(int x, int y, float margin) =>
        new(margin + (x + 0.5f) * Cell, margin + (y + 0.5f) * Cell);

    // A round head over a rounded body, with the power on a badge above, as the roles show it in play.
    private static void Figure(SceneObject plate, string name, Vector2 at, Color color, string power)
    {
        var figure = Box(plate, name, at, new Vector2(Cell));
        var body = Paint(Box(figure, "Body", new Vector2(Cell * 0.5f, Cell * 0.7f), new Vector2(Cell * 0.66f, Cell * 0.5f)), color, UiShape.RoundedRectangle);
        body.CornerRadius = 20f;
        body.BorderColor = Outline;
        body.BorderWidth = 5f;
        var head = Paint(Box(figure, "Head", new Vector2(Cell * 0.5f, Cell * 0.3f), new Vector2(Cell * 0.46f)), color, UiShape.Circle);
        head.BorderColor = Outline;
        head.BorderWidth = 5f;

        var badge = Box(figure, "Power", new Vector2(Cell * 0.5f, -Cell * 0.22f), new Vector2(Cell * 0.62f, Cell * 0.48f));
        Paint(badge, Badge, UiShape.RoundedRectangle).CornerRadius = 20f;
        Text(Fill(badge, "Value"), power, 38f, Color.White);
    }
}
