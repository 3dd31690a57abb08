/*
 * Builds one OxyPlot model holding two graphs stacked over a shared level axis, and exports it as
 * a PNG. Model sets up the axes, then AddBands adds the limits, then AddPlayer adds three lines
 * for each player. Series and annotations find their graph through the key of its vertical axis,
 * so each one must name either the rate or the attempts axis. Write only opens the file and
 * exports what Model returns.
 */
using CorridorClash.LevelCurve.Curve;
using OxyPlot;
using OxyPlot.Annotations;
using OxyPlot.Axes;
using OxyPlot.Legends;
using OxyPlot.Series;
using OxyPlot.SkiaSharp;

namespace CorridorClash.LevelCurve.Output;

/// <summary>
/// The chart of the curve: above, each player's first-try win rate per level; below, the attempts a level
/// took (mean over the seeds, and the worst seed dashed). The bands the levels are tuned to are shaded.
/// </summary>
public static class CurveChart
{
    private const string RateAxis = "rate";
    private const string AttemptsAxis = "attempts";

    /// <summary>
    /// Colours and markers are picked by the same index and have the same length, so a fourth
    /// player would look like the first. Extend both together.
    /// </summary>
    private static readonly OxyColor[] Colours = [OxyColor.FromRgb(0x1f, 0x77, 0xb4), OxyColor.FromRgb(0xd6, 0x27, 0x28), OxyColor.FromRgb(0x2c, 0xa0, 0x2c)];
    private static readonly MarkerType[] Markers = [MarkerType.Circle, MarkerType.Triangle, MarkerType.Square];

    /// <summary>Writes the chart as a PNG of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static void Write(string path, CurveTable table, string title, int width = 1200, int height = 800)
    {
        // Replaces any file already at the path.
        using var file = File.Create(path);
        new PngExporter { Width = width, Height = height }.Export(Model(table, title), file);
    }

    /// <summary>The plot, without drawing it.</summary>
    public static PlotModel Model(CurveTable table, string title)
    {
        var model = new PlotModel { Title = title, Background = OxyColors.White };
        model.Legends.Add(new Legend { LegendPosition = LegendPosition.TopRight, LegendPlacement = LegendPlacement.Outside });
        // Half a level of room on each side keeps the first and last markers off the frame and
        // leaves space for the bands, which also end on halves.
        model.Axes.Add(new LinearAxis
        {
            Position = AxisPosition.Bottom,
            Title = "level",
            Minimum = 0.5,
            Maximum = table.Levels + 0.5,
            MajorStep = 5,
            MinorStep = 1,
        });
        // Takes the upper part of the plot, from 0.42 to 1 of its height; the attempts axis ends
        // at 0.36, and the gap keeps the two graphs apart. The range runs past 0 and 100 so that
        // markers at those values are not cut.
        model.Axes.Add(new LinearAxis
        {
            Key = RateAxis,
            Position = AxisPosition.Left,
            Title = "won at the first try (% of seeds)",
            StartPosition = 0.42,
            EndPosition = 1,
            Minimum = -5,
            Maximum = 105,
            MajorStep = 20,
            MajorGridlineStyle = LineStyle.Dot,
        });
        // Max throws on an empty sequence of ints, so a table without points falls back to 1.
        var mostAttempts = table.Players.SelectMany(p => table.Points(p)).Select(p => p.MaxAttempts).DefaultIfEmpty(1).Max();
        // The top is at least 11, which keeps the limit line at 10 in view: a maximum of 3
        // attempts gives 11, one of 15 gives 16.
        model.Axes.Add(new LinearAxis
        {
            Key = AttemptsAxis,
            Position = AxisPosition.Left,
            Title = "attempts (mean; worst dashed)",
            StartPosition = 0,
            EndPosition = 0.36,
            Minimum = 0,
            Maximum = Math.Max(11, mostAttempts + 1),
            MajorGridlineStyle = LineStyle.Dot,
        });

        AddBands(model, table.Levels);
        for (var index = 0; index < table.Players.Count; index++)
        {
            AddPlayer(model, table, table.Players[index], Colours[index % Colours.Length], Markers[index % Markers.Length]);
        }

        return model;
    }

    /// <summary>
    /// Draws the limits whichever players are in the table. The numbers repeat the private
    /// constants of CurveTargets as percentages, and the labels repeat them once more.
    /// </summary>
    private static void AddBands(PlotModel model, int levels)
    {
        var shade = OxyColor.FromAColor(40, OxyColors.Gray);
        // Half a level is added so that the shade covers whole levels: 0.5 to 10.5 for 40 levels,
        // 0.5 to 5.5 for 5.
        model.Annotations.Add(new RectangleAnnotation
        {
            YAxisKey = RateAxis, MinimumX = 0.5, MaximumX = Math.Min(10, levels) + 0.5, MinimumY = 90, MaximumY = 100,
            Fill = shade, Text = "casual >= 90 %",
        });
        // Covers the last ten levels, or all when there are fewer: 40 levels give 30.5 to 40.5.
        model.Annotations.Add(new RectangleAnnotation
        {
            YAxisKey = RateAxis, MinimumX = Math.Max(1, levels - 9) - 0.5, MaximumX = levels + 0.5, MinimumY = 30, MaximumY = 70,
            Fill = shade, Text = "casual 30-70 %",
        });
        model.Annotations.Add(new LineAnnotation
        {
            YAxisKey = RateAxis, Type = LineAnnotationType.Horizontal, Y = 20, LineStyle = LineStyle.Dash,
            Color = OxyColors.Gray, Text = "casual floor per level",
        });
        foreach (var (limit, text) in new[] { (3.0, "expert at most 3"), (10.0, "casual at most 10") })
        {
            model.Annotations.Add(new LineAnnotation
            {
                YAxisKey = AttemptsAxis, Type = LineAnnotationType.Horizontal, Y = limit, LineStyle = LineStyle.Dash,
                Color = OxyColors.Gray, Text = text,
            });
        }
    }

    private static void AddPlayer(PlotModel model, CurveTable table, string player, OxyColor colour, MarkerType marker)
    {
        var seeds = table.SeedCount[player];
        var rate = new LineSeries
        {
            Title = $"{player}: first-try wins ({seeds} seeds)", YAxisKey = RateAxis, Color = colour, MarkerType = marker, MarkerSize = 3,
        };
        var mean = new LineSeries
        {
            Title = $"{player}: attempts", YAxisKey = AttemptsAxis, Color = colour, MarkerType = marker, MarkerSize = 3,
        };
        // Shares the player's colour but has no title, so it gets no legend entry; the axis title
        // explains the dashes.
        var worst = new LineSeries
        {
            YAxisKey = AttemptsAxis, Color = colour, LineStyle = LineStyle.Dash, StrokeThickness = 1,
        };
        foreach (var point in table.Points(player))
        {
            // The rate is over all seeds, the mean only over runs that reached the level. With 5
            // seeds, 4 runs there and 2 first-try wins, the rate is 40, not 50.
            rate.Points.Add(new DataPoint(point.Level, point.FirstTryRate * 100));
            mean.Points.Add(new DataPoint(point.Level, point.MeanAttempts));
            worst.Points.Add(new DataPoint(point.Level, point.MaxAttempts));
        }

        model.Series.Add(rate);
        model.Series.Add(mean);
        model.Series.Add(worst);
    }
}
