using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// Keeps two side-by-side elements (a label and its icon) centred as a pair, <see cref="MidSpace"/> apart,
/// whatever their widths are this frame. Each node's position is taken as its centre.
/// </summary>
public sealed class RectAdaptive : Component
{
    public UiRect? LeftRectTrf { get; set; }

    public UiRect? RightRectTrf { get; set; }

    /// <summary>Gap between the inner edges, in panel units.</summary>
    public float MidSpace { get; set; }

    /// <summary>Places the pair so that it spans -h .. h around the parent's centre; y and z stay.</summary>
    public void UpdatePosition()
    {
        if (LeftRectTrf is null || RightRectTrf is null)
        {
            return;
        }

        var right = RightRectTrf.Size.X;
        var left = LeftRectTrf.Size.X;
        var half = (MidSpace + right + left) * 0.5f;
        var rightTransform = RightRectTrf.Transform;
        rightTransform.LocalPosition = rightTransform.LocalPosition with { X = half - right * 0.5f };
        var leftTransform = LeftRectTrf.Transform;
        leftTransform.LocalPosition = leftTransform.LocalPosition with { X = -(half - left * 0.5f) };
    }

    protected override void Update() => UpdatePosition();
}
