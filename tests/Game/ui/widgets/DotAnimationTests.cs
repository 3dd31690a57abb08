/*
 * Runs a row of dots frame by frame in a WidgetWorld and counts the active ones, to check the
 * rhythm of the loading animation and its reset when shown again.
 */
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class DotAnimationTests : IDisposable
{
    private readonly WidgetWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Three_dots_appear_one_by_one_stay_one_step_and_vanish_together()
    {
        var (_, row) = Row(3);
        var visible = new List<int>();

        for (var i = 0; i < 70; i++)
        {
            _ui.Frames(1);
            visible.Add(row.Dots.Count(d => d.ActiveSelf));
        }

        // One step is the first frame at or past 0.3 s; the count then changes at every step.
        var changes = Enumerable.Range(1, visible.Count - 1).Where(i => visible[i] != visible[i - 1]).ToArray();
        // Entry i is taken after frame i + 1, so the first change at index 14 would mean a step of
        // 15 frames, with later changes at 29, 44 and 59.
        var step = changes[0] + 1;
        Assert.InRange(step * WidgetWorld.Frame, 0.3f, 0.3f + WidgetWorld.Frame);
        Assert.Equal([step - 1, 2 * step - 1, 3 * step - 1, 4 * step - 1], changes.Take(4));
        // Runs of equal counts are folded to one entry each, keeping the order 0, 1, 2, 3, 0.
        Assert.Equal([0, 1, 2, 3, 0], visible.Where((v, i) => i == 0 || v != visible[i - 1]).Take(5));
    }

    [Fact]
    public void Shown_again_it_starts_from_no_dots()
    {
        var (_, row) = Row(3);
        // 40 frames of 0.02 s make 0.8 s: past the second step, short of the third.
        _ui.Frames(40);
        var before = row.Dots.Count(d => d.ActiveSelf);

        row.Hide();
        row.Show();

        Assert.Equal(2, before);
        Assert.All(row.Dots, d => Assert.False(d.ActiveSelf));
        Assert.Equal(0, row.CurDotIndex);
    }

    private (CorridorClash.Engine.Scene.SceneObject[] Dots, DotAnimation Row) Row(int count)
    {
        var row = _ui.Node("Loading");
        var dots = Enumerable.Range(1, count).Select(i => _ui.Node($"Dot{i}", parent: row)).ToArray();
        return (dots, row.AddComponent(new DotAnimation { Dots = dots }));
    }
}
