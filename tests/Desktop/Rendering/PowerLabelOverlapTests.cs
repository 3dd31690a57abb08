/*
 * Steps shipped levels frame by frame through a ShippedBoard, calls Arrange after each step, and
 * examines the label boxes that come out. CrowdedLevels picks the levels from the shipped
 * catalogue, and the random turns are seeded with the level number so that a failure can be
 * repeated. A separate test measures that arranging an unchanged board a second time allocates no
 * memory.
 */
using System.Numerics;
using System.Text.Json;
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>
/// The most crowded shipped levels played for a while on the default window size, the player running about the
/// board (through the enemies: its volume is off) while the enemies walk: no two power labels ever overlap, the
/// player's included, every label stays on the board's view, and no label flickers between two places.
/// </summary>
public sealed class PowerLabelOverlapTests
{
    private const int Seconds = 40;
    private static readonly InputAction[] Turns = [InputAction.Right, InputAction.Up, InputAction.Left, InputAction.Down];

    /// <summary>Levels 23 and 40 and the three shipped levels with the most enemies.</summary>
    public static TheoryData<int> CrowdedLevels()
    {
        // A level's number is its place in Infos plus one. Among levels with equally many enemies
        // the higher number is preferred.
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "LevelInfo.json")));
        var crowded = catalogue.RootElement.GetProperty("Infos").EnumerateArray()
            .Select((info, i) => (Level: i + 1, Enemies: info.GetProperty("enemy_num").GetInt32()))
            .OrderByDescending(l => l.Enemies).ThenByDescending(l => l.Level)
            .Take(3).Select(l => l.Level);
        // The query over the catalogue is lazy, so it has to be enumerated here, before the using
        // disposes the document. Distinct keeps 23 or 40 from running twice when they are also
        // among the top three.
        return new TheoryData<int>(new[] { 23, 40 }.Concat(crowded).Distinct());
    }

    [Fact]
    public void Laying_out_a_steady_board_allocates_nothing()
    {
        using var board = new ShippedBoard(40, seed: 4);
        board.Run(30);
        // This first call is left out of the measurement, so storage that grows once does not
        // count; no frame runs before the second call.
        board.Arrange();

        var before = GC.GetAllocatedBytesForCurrentThread();
        board.Arrange();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Theory]
    [MemberData(nameof(CrowdedLevels))]
    public void Power_labels_never_overlap_while_the_roles_move(int level)
    {
        using var board = new ShippedBoard(level, seed: level);
        var turns = new Random(level);
        var bounds = new Vector4(board.Layout.X, board.Layout.Y, board.Layout.X + board.Layout.Width, board.Layout.Y + board.Layout.Height);
        // For each label: its last recorded offset from the anchor, the frame that was recorded
        // in, and the offset it had before.
        var lastMoves = new Dictionary<object, (Vector2 Offset, int Frame, Vector2 Before)>();
        var checkedFrames = 0;
        for (var frame = 0; frame < Seconds * 60; frame++)
        {
            board.World.Input.BeginFrame();
            if (frame % 45 == 0)
            {
                board.World.Input.Tap(Turns[turns.Next(Turns.Length)]);
            }

            board.World.RunFrame(ShippedBoard.Frame);
            board.Arrange();
            var badges = board.Labels.Badges;
            var enemies = board.Scene.EnemysMgr.Enemys.Count(e => !e.BeKilled);
            Assert.Equal(enemies + 1, badges.Count);
            Assert.Equal(PowerLabelKind.Player, badges[0].Kind);
            for (var i = 0; i < badges.Count; i++)
            {
                var a = badges[i].Box;
                Assert.True(a.X >= bounds.X && a.Y >= bounds.Y && a.Z <= bounds.Z && a.W <= bounds.W,
                    $"level {level} frame {frame}: \"{badges[i].Label.Text}\" at {a} leaves the view {bounds}");
                // Starting at i + 1 tests each pair once. The comparisons below are strict, so
                // boxes that only share an edge do not overlap.
                for (var j = i + 1; j < badges.Count; j++)
                {
                    var b = badges[j].Box;
                    var overlap = a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;
                    Assert.False(overlap, $"level {level} frame {frame}: \"{badges[i].Label.Text}\" at {a} overlaps \"{badges[j].Label.Text}\" at {b}");
                }

                // A label that jumps back to where it just was within a few frames is flickering.
                var offset = new Vector2((a.X + a.Z) / 2f, (a.Y + a.W) / 2f) - badges[i].Anchor;
                var key = badges[i].Label;
                // Offsets are relative to the anchor, so a label that travels with its role has
                // not moved. If it goes from A to B in frame 100, the entry becomes (B, 100, A);
                // being back within 1.5 of A in frame 104 fails, in frame 106 it passes.
                if (lastMoves.TryGetValue(key, out var last) && Vector2.Distance(offset, last.Offset) > 1.5f)
                {
                    Assert.False(frame - last.Frame < 6 && Vector2.Distance(offset, last.Before) < 1.5f,
                        $"level {level} frame {frame}: \"{badges[i].Label.Text}\" went back to {offset} {frame - last.Frame} frames after leaving it");
                    lastMoves[key] = (offset, frame, last.Offset);
                }
                else if (!lastMoves.ContainsKey(key))
                {
                    // On first sight the offset also stands in as the one before it, so a label's
                    // first jump cannot count as a return.
                    lastMoves[key] = (offset, frame, offset);
                }
            }

            checkedFrames++;
        }

        Assert.Equal(Seconds * 60, checkedFrames);
        Assert.True(board.Play.GameState == GameState.Playing, $"level {level} stopped playing: {board.Play.GameState}");
    }
}
