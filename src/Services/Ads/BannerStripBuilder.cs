using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using static CorridorClash.Services.Ads.StandInUi;

namespace CorridorClash.Services.Ads;

/// <summary>
/// Builds the stand-in banner: a strip across the bottom of the window in the banner's background colour, with
/// a small card saying "Advertisement" in the game's language. The whole strip is one button.
/// </summary>
internal static class BannerStripBuilder
{
    public static BannerStrip Build(World world, Color background, Action clicked)
    {
        var root = Layer(world, "StandInBanner", BannerStrip.CanvasSortOrder);
        var strip = world.CreateObject("Strip", root.Transform);
        var rect = strip.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, BannerStrip.Height);
        rect.AnchoredPosition = Vector2.Zero;
        var image = Paint(strip, background, catchesPointer: true);
        strip.AddComponent<UiButton>().Clicked += clicked;

        var card = Fill(strip, "Card", 18f);
        Paint(card, new Color(244, 246, 250), UiShape.RoundedRectangle).CornerRadius = 18f;
        var badge = Node(card, "Badge", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(88f, 60f));
        Paint(badge, Badge, UiShape.RoundedRectangle).CornerRadius = 12f;
        Text(badge, "Caption", "", 36f, Ink).Owner.AddComponent(new StandInCaption { Key = "ad.badge", Fallback = "Ad" });
        Text(card, "Caption", "", 52f, Ink).Owner.AddComponent(new StandInCaption { Key = "ad.title", Fallback = "Advertisement" });

        var banner = strip.AddComponent<BannerStrip>();
        banner.Bind(root, image);
        strip.SetActive(false);
        return banner;
    }
}
