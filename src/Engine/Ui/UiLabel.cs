using System.Numerics;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// Text drawn in its node's rectangle. Sizes are reference units, so text scales with the window like
/// everything else. Labels let the pointer through by default: a caption on a button must not stop the
/// button, and a caption over the swipe area must not eat swipes.
/// </summary>
public sealed class UiLabel : UiGraphic
{
    private string _text = "";
    private float _fontSize = 48f;
    private bool _wrap;
    private bool _shrinkToFit = true;
    private float _minimumScale = 0.6f;

    public override bool RaycastTarget { get; set; }

    /// <summary>The text; a newline starts a new line. Null reads back as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            // Panels refresh their texts every frame; an unchanged text must not make the renderer lay it out again.
            if (string.Equals(_text, value, StringComparison.Ordinal))
            {
                return;
            }

            _text = value;
            Version++;
        }
    }

    /// <summary>Height of a line of glyphs, in reference units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize != value)
            {
                _fontSize = Math.Max(0f, value);
                Version++;
            }
        }
    }

    /// <summary>Breaks lines at spaces to fit the rectangle's width (a newline always breaks).</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (_wrap != value)
            {
                _wrap = value;
                Version++;
            }
        }
    }

    /// <summary>
    /// Draws the text smaller when it does not fit its rectangle at <see cref="FontSize"/>, down to
    /// <see cref="MinimumScale"/> of it (see <see cref="UiLabelFit"/>): a longer translation stays inside its box.
    /// </summary>
    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set
        {
            if (_shrinkToFit != value)
            {
                _shrinkToFit = value;
                Version++;
            }
        }
    }

    /// <summary>The smallest size shrinking goes to, as a fraction of <see cref="FontSize"/>; below it a text is still readable.</summary>
    public float MinimumScale
    {
        get => _minimumScale;
        set
        {
            if (_minimumScale != value)
            {
                _minimumScale = Math.Clamp(value, 0f, 1f);
                Version++;
            }
        }
    }

    /// <summary>Distance between baselines as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    public UiHorizontalAlignment HorizontalAlignment { get; set; } = UiHorizontalAlignment.Center;

    public UiVerticalAlignment VerticalAlignment { get; set; } = UiVerticalAlignment.Middle;

    /// <summary>Outline around the glyphs; nothing when <see cref="OutlineWidth"/> is 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in reference units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Drop shadow colour; nothing when <see cref="ShadowOffset"/> is zero.</summary>
    public Color ShadowColor { get; set; } = new(0, 0, 0, 128);

    /// <summary>Shadow offset in reference units (y down).</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>
    /// Goes up whenever the text, its size or its wrapping changes, so a renderer can keep its laid-out lines
    /// until then.
    /// </summary>
    public int Version { get; private set; }
}
