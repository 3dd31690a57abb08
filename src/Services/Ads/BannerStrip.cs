using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Services.Ads;

/// <summary>The stand-in banner on screen: a clickable strip along the bottom of the window.</summary>
public sealed class BannerStrip : Component
{
    /// <summary>Sort order of the banner's layer: above the game's panels, below a full-window advert.</summary>
    public const int CanvasSortOrder = 29_000;

    /// <summary>Height of the strip in reference units.</summary>
    public const float Height = 160f;

    private UiImage _background = null!;

    /// <summary>Whether the strip is on screen.</summary>
    public bool Visible
    {
        get => Owner.ActiveSelf;
        set => Owner.SetActive(value);
    }

    /// <summary>The colour around the banner's card.</summary>
    public Color Background
    {
        get => _background.Color;
        set => _background.Color = value;
    }

    /// <summary>The banner's own layer, which goes when the banner is removed.</summary>
    internal SceneObject Layer { get; private set; } = null!;

    internal void Bind(SceneObject layer, UiImage background)
    {
        Layer = layer;
        _background = background;
    }
}
