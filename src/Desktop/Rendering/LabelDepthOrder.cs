using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>Orders world labels by their distance along the view, farthest first.</summary>
internal sealed class LabelDepthOrder : IComparer<(float Distance, WorldLabel Label)>
{
    public int Compare((float Distance, WorldLabel Label) x, (float Distance, WorldLabel Label) y) =>
        y.Distance.CompareTo(x.Distance);
}
