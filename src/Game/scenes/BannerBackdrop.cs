using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ads;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The backdrop of the banner area: a strip across the bottom of the screen, light by day and dark by night like
/// the banner's own background, so the area reads as the advert's while a banner is loading or has no fill. It
/// starts hidden; the ads manager shows it when the start panel first appears, if the remote switch wants it.
/// </summary>
public static class BannerBackdrop
{
    /// <summary>Height of the banner area in reference units: the banner's own height.</summary>
    public const float Height = 160f;

    /// <summary>Above the panels and the level error banner, below the pause overlay and the banner itself.</summary>
    public const int SortOrder = 10_000;

    // Near the banner's white and black, but never the black of the bars beside a wide window: an empty
    // banner area must not look like a part of the window the game forgot to draw.
    public static readonly Color Day = Color.FromHex("#EEF2F8");

    public static readonly Color Night = Color.FromHex("#0B1220");

    /// <summary>Builds the hidden backdrop on a layer of its own and returns the object to show or hide.</summary>
    public static SceneObject Build(World world)
    {
        var root = world.CreateObject("BannerBGCanvas");
        GameCanvas.AddTo(root, SortOrder);
        var backdrop = world.CreateObject("BannerBG", root.Transform);
        var rect = backdrop.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, Height);
        rect.AnchoredPosition = Vector2.Zero;
        var white = Shade(backdrop, "WhiteBG", Day);
        var black = Shade(backdrop, "BlackBG", Night);
        backdrop.AddComponent(new AdBgMgr { WhiteBG = white, BlackBG = black });
        backdrop.SetActive(false);
        return backdrop;
    }

    // Decoration only: a swipe that starts over the strip still reaches the play beneath.
    private static SceneObject Shade(SceneObject parent, string name, Color color)
    {
        var obj = UiNodes.Fill(parent, name);
        UiNodes.Paint(obj, color);
        return obj;
    }
}
