using System.Globalization;
using System.Text;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// What one frame's 3-D pass drew: primitives by shape, opaque and translucent apart, and the draw calls they
/// took. The fps report prints it, so a plain program can be made to draw as much.
/// </summary>
public sealed class ScenePassCounts
{
    private static readonly MeshShape[] Shapes = Enum.GetValues<MeshShape>();

    private readonly int[] _opaque = new int[Shapes.Length];
    private readonly int[] _translucent = new int[Shapes.Length];

    public int Primitives { get; private set; }

    public int DrawCalls { get; private set; }

    public int Opaque(MeshShape shape) => _opaque[(int)shape];

    public int Translucent(MeshShape shape) => _translucent[(int)shape];

    /// <summary>
    /// Counts what <paramref name="collector"/> gathered last, drawn as the scene renderer draws it: each static
    /// group, the loose opaque primitives and the translucent ones merged, in as many calls as their points need.
    /// </summary>
    public static ScenePassCounts Of(SceneCollector collector, IReadOnlyList<ShapeGeometry> shapes)
    {
        var counts = new ScenePassCounts();
        for (var i = 0; i < collector.Count; i++)
        {
            ref readonly var item = ref collector[i];
            (item.Color.A == 255 ? counts._opaque : counts._translucent)[(int)item.Shape]++;
        }

        counts.DrawCalls = FrameMergedMesh.DrawCalls(collector.Opaque, shapes) + FrameMergedMesh.DrawCalls(collector.Translucent, shapes);
        for (var g = 0; g < collector.GroupCount; g++)
        {
            var items = collector.GroupAt(g).Items;
            foreach (ref readonly var item in items)
            {
                counts._opaque[(int)item.Shape]++;
            }

            counts.DrawCalls += FrameMergedMesh.DrawCalls(items, shapes);
        }

        counts.Primitives = counts._opaque.Sum() + counts._translucent.Sum();
        return counts;
    }

    /// <summary>One line, e.g. "3-D pass: 12 primitives in 3 draws; opaque box=10 plane=1; translucent sphere=1".</summary>
    public string Describe()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"3-D pass: {Primitives} primitives in {DrawCalls} draws; opaque");
        AppendShapes(line, _opaque);
        line.Append("; translucent");
        AppendShapes(line, _translucent);
        return line.ToString();
    }

    private static void AppendShapes(StringBuilder line, int[] counts)
    {
        foreach (var shape in Shapes)
        {
            if (counts[(int)shape] > 0)
            {
                line.Append(CultureInfo.InvariantCulture, $" {shape.ToString().ToLowerInvariant()}={counts[(int)shape]}");
            }
        }
    }
}
