using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using static CorridorClash.Game.Scenes.UiNodes;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The splash picture on the reference canvas: a night-blue backdrop with a soft glow, the game's title and
/// tagline, and a small maze with the hero, an enemy and buffs. Everything stays inside the canvas, so a wide
/// window keeps its bars black.
/// </summary>
internal static class StartupSplash
{
    public const string Title = "CorridorClash";
    public const string Tagline = "SWIPE  -  GROW  -  CLASH";

    public static readonly Color Backdrop = Color.FromHex("#121C35");

    private static readonly Color GlowOuter = Color.FromHex("#17264A");
    private static readonly Color GlowInner = Color.FromHex("#1C2F5A");
    private static readonly Color TitleColor = Color.FromHex("#F4F7FF");
    private static readonly Color TitleOutline = Color.FromHex("#0A1020");
    private static readonly Color Gold = Color.FromHex("#FFC94A");
    private static readonly Color Hint = Color.FromHex("#8EA2CC");

    /// <summary>Builds the picture under <paramref name="canvas"/>.</summary>
    public static void Build(SceneObject canvas)
    {
        Paint(Fill(canvas, "Backdrop"), Backdrop);
        var mazeCentre = new Vector2(UiCanvas.RootOf(canvas)!.ReferenceSize.X / 2f, 1060f);
        Paint(Box(canvas, "GlowOuter", mazeCentre, new Vector2(1040f)), GlowOuter, UiShape.Circle);
        Paint(Box(canvas, "GlowInner", mazeCentre, new Vector2(880f)), GlowInner, UiShape.Circle);

        var title = Text(Box(canvas, "Title", new Vector2(540f, 360f), new Vector2(1040f, 200f)), Title, 136f, TitleColor);
        title.OutlineColor = TitleOutline;
        title.OutlineWidth = 8f;
        title.ShadowColor = new Color(0, 0, 0, 150);
        title.ShadowOffset = new Vector2(0f, 12f);
        Paint(Box(canvas, "TitleRule", new Vector2(540f, 470f), new Vector2(420f, 8f)), Gold, UiShape.RoundedRectangle).CornerRadius = 4f;
        Text(Box(canvas, "Tagline", new Vector2(540f, 535f), new Vector2(1000f, 70f)), Tagline, 46f, Gold);

        StartupMaze.Build(canvas, mazeCentre);

        Text(Box(canvas, "Hint", new Vector2(540f, 1660f), new Vector2(1000f, 60f)),
            "Outgrow every enemy in the maze", 40f, Hint);
    }
}
