/*
 * Assembles the node tree of a full-window advert and hands its moving parts to an AdvertOverlay
 * component. Build works from the outside in: layer, backdrop, card, captions, countdown and bar,
 * then the buttons, and ends by calling Open with the nodes and callbacks the overlay needs. The
 * buttons are bound to the overlay's own Click and Close, so the caller's callbacks reach it only
 * through Open. Captions are looked up once while building and stay plain strings.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using static CorridorClash.Services.Ads.StandInUi;

namespace CorridorClash.Services.Ads;

/// <summary>
/// Builds a stand-in full-window advert from the engine's interface nodes: a dark backdrop that keeps the
/// pointer off the game, and a card saying "Advertisement" with the format, a countdown with its bar, the
/// close button (shown when the countdown ends) and, for rewarded adverts, a skip button.
/// </summary>
internal static class AdvertOverlayBuilder
{
    /// <summary>
    /// Used as anchor and pivot alike, with y running down: a Top offset moves a node down from the
    /// card's upper edge, while Bottom needs a negative y to bring it inside.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    public static AdvertOverlay Build(World world, AdvertKind kind, float seconds, Action clicked, Action? watched,
        Action closed)
    {
        var root = Layer(world, "StandInAdvert", AdvertOverlay.CanvasSortOrder);
        // Added before any child exists, because the buttons below take their handlers from this
        // instance.
        var overlay = root.AddComponent<AdvertOverlay>();
        Paint(Fill(root, "Backdrop"), new Color(12, 14, 22, 235), catchesPointer: true);

        var card = Node(root, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1240f));
        Paint(card, Color.White, UiShape.RoundedRectangle, catchesPointer: true);
        var cardButton = card.AddComponent<UiButton>();
        // The whole card is the advert's link; it should not grey over like a button under the pointer.
        cardButton.HoverTint = Color.White;
        cardButton.Clicked += overlay.Click;

        var badge = Node(card, "Badge", Vector2.Zero, new Vector2(40f, 40f), new Vector2(120f, 72f));
        Paint(badge, Badge, UiShape.RoundedRectangle);
        Text(badge, "Caption", Caption(world, "ad.badge", "Ad"), 44f, Ink);
        // Anchored and pivoted at the top right, so the negative x moves it inward: on the
        // 900-wide card it spans 340 to 860, clear of the badge at 40 to 160.
        Text(Node(card, "Format", Vector2.UnitX, new Vector2(-40f, 40f), new Vector2(520f, 72f)), "Caption",
            kind == AdvertKind.Rewarded ? Caption(world, "ad.rewarded", "Rewarded video") : Caption(world, "ad.interstitial", "Interstitial"),
            40f, Muted, UiHorizontalAlignment.Right);

        Text(Node(card, "Title", Top, new Vector2(0f, 190f), new Vector2(820f, 150f)), "Caption",
            Caption(world, "ad.title", "Advertisement"), 110f, Ink);
        Text(Node(card, "Body", Top, new Vector2(0f, 380f), new Vector2(780f, 260f)), "Caption",
            kind == AdvertKind.Rewarded
                ? Caption(world, "ad.rewardedBody", "Watch to the end to earn your reward. Skipping earns nothing.")
                : Caption(world, "ad.interstitialBody", "A stand-in for an interstitial advert. The game is paused until it closes."),
            46f, Muted);

        // Left empty here; the label goes to Open so that the overlay can write it.
        var countdown = Text(Node(card, "Countdown", Top, new Vector2(0f, 690f), new Vector2(820f, 110f)), "Caption",
            "", 68f, Ink);
        var bar = Node(card, "Bar", Top, new Vector2(0f, 840f), new Vector2(760f, 28f));
        Paint(bar, new Color(226, 229, 236), UiShape.RoundedRectangle);
        var progress = Paint(Fill(bar, "Progress"), new Color(52, 120, 246), UiShape.RoundedRectangle);

        var close = Button(card, "CloseButton", Caption(world, "ad.close", "Close"), Bottom, new Vector2(0f, -60f), new Vector2(520f, 140f),
            new Color(40, 170, 90), Color.White, overlay.Close);
        SceneObject? skip = null;
        if (kind == AdvertKind.Rewarded)
        {
            // Takes the very rectangle of the close button (1040 to 1180 down the 1240-high card)
            // and calls the same Close, so the handler itself does not tell a skip from a normal
            // close. It stays null for an interstitial.
            skip = Button(card, "SkipButton", Caption(world, "ad.skip", "Skip (no reward)"), Bottom, new Vector2(0f, -60f),
                new Vector2(520f, 140f), new Color(210, 214, 222), Ink, overlay.Close);
        }

        overlay.Open(kind, seconds, countdown, progress, close, skip, clicked, watched, closed);
        return overlay;
    }

    private static string Caption(World world, string key, string english) => StandInCaption.Of(world, key, english);
}
