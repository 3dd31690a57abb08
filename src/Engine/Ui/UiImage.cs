using CorridorClash.Engine.Rendering;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// A tinted picture or shape filling its node's rectangle. When <see cref="Sprite"/> names artwork that the
/// renderer can find, that is drawn; otherwise the <see cref="Shape"/> is. <see cref="FillAmount"/> below 1
/// shows only part of it, for bars and timers.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;
    private int _starPoints = 5;

    public override bool RaycastTarget { get; set; } = true;

    /// <summary>Name of the artwork (for example "Panels/Card"); null draws the shape.</summary>
    public string? Sprite { get; set; }

    /// <summary>Drawn when there is no artwork.</summary>
    public UiShape Shape { get; set; } = UiShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in reference units (at most half the shorter side).</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Number of points of a star, at least 3.</summary>
    public int StarPoints
    {
        get => _starPoints;
        set => _starPoints = Math.Max(3, value);
    }

    /// <summary>Radius of a star's inner corners as a fraction of its outer radius.</summary>
    public float StarInnerRatio { get; set; } = 0.48f;

    /// <summary>Share of the image shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The side the visible share grows from.</summary>
    public UiFillDirection FillDirection { get; set; } = UiFillDirection.LeftToRight;

    /// <summary>Colour of an outline along the shape's edge; nothing when the width is 0.</summary>
    public Color BorderColor { get; set; } = Color.Black;

    /// <summary>Outline width in reference units.</summary>
    public float BorderWidth { get; set; }

    /// <summary>The part of <paramref name="full"/> that <see cref="FillAmount"/> leaves visible.</summary>
    public UiRectangle GetFilledRect(UiRectangle full)
    {
        var f = _fillAmount;
        return FillDirection switch
        {
            UiFillDirection.RightToLeft => full with { X = full.Right - full.Width * f, Width = full.Width * f },
            UiFillDirection.TopToBottom => full with { Height = full.Height * f },
            UiFillDirection.BottomToTop => full with { Y = full.Bottom - full.Height * f, Height = full.Height * f },
            _ => full with { Width = full.Width * f },
        };
    }
}
