using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Play;
using static CorridorClash.Game.Scenes.UiNodes;

namespace CorridorClash.Game.Screens;

/// <summary>
/// A wardrobe character drawn flat on its page from the same parts as the figure in the level: boots,
/// trousers, tunic with collar and belt, cape, arms with the sword, the head with its hair and headwear, and
/// the accessory, each in the look's colours and stretched by its proportions. The front details sit under
/// "Front" and the back view under "Back" (behind the body) and "BackOfHead" (over the face), so <see cref="WardrobeTurn"/> can turn the figure round.
/// </summary>
public static class WardrobeFigure
{
    /// <summary>The box the figure is drawn in, before its proportions.</summary>
    public static readonly Vector2 Size = new(360f, 560f);

    private static readonly Color Steel = new(226, 234, 244);
    private static readonly Color Eye = new(30, 30, 44);
    private static readonly Color Shadow = new(16, 24, 48, 90);

    /// <summary>Builds the figure of <paramref name="look"/> under <paramref name="parent"/>, centred on <paramref name="centre"/>.</summary>
    public static SceneObject Build(SceneObject parent, string name, HeroLook look, Vector2 centre)
    {
        var figure = Box(parent, name, centre, Size);
        figure.Transform.LocalScale = new Vector3(look.Width, look.Height, 1f);
        // Drawn back to front: what comes later covers what came before.
        Part(figure, "Shadow", new(180, 545), new(240, 36), Shadow, UiShape.Circle);
        var back = Fill(figure, "Back");
        Part(back, "CapeBack", new(180, 280), new(170, 220), look.Cape, UiShape.RoundedRectangle, 18f);
        Part(figure, "LegLeft", new(152, 450), new(44, 110), look.Trousers);
        Part(figure, "LegRight", new(208, 450), new(44, 110), look.Trousers);
        Part(figure, "BootLeft", new(150, 515), new(56, 36), look.Leather, UiShape.RoundedRectangle, 10f);
        Part(figure, "BootRight", new(210, 515), new(56, 36), look.Leather, UiShape.RoundedRectangle, 10f);
        Part(figure, "Chest", new(180, 320), new(150, 150), look.Tunic, UiShape.RoundedRectangle, 22f);
        Part(figure, "Collar", new(180, 252), new(110, 22), look.TunicDark, UiShape.RoundedRectangle, 10f);
        Part(figure, "Belt", new(180, 388), new(152, 28), look.Leather);
        Arm(figure, "ArmLeft", 92f, look);
        Arm(figure, "ArmRight", 268f, look);
        Part(figure, "Blade", new(268, 300), new(18, 150), Steel, UiShape.RoundedRectangle, 6f);
        Part(figure, "Guard", new(268, 378), new(58, 14), look.Trim, UiShape.RoundedRectangle, 6f);
        Part(figure, "Hilt", new(268, 396), new(14, 26), look.Leather);
        Part(figure, "Hair", new(180, 150), new(150, 110), look.Hair, UiShape.Circle);
        Part(figure, "Face", new(180, 180), new(130, 130), look.Skin, UiShape.Circle);
        var front = Fill(figure, "Front");
        Part(front, "Fringe", new(180, 124), new(104, 34), look.Hair, UiShape.RoundedRectangle, 16f);
        Part(front, "EyeLeft", new(156, 186), new(16, 22), Eye, UiShape.Circle);
        Part(front, "EyeRight", new(204, 186), new(16, 22), Eye, UiShape.Circle);
        Part(front, "Buckle", new(180, 388), new(28, 22), look.Trim);
        // Seen from behind, the hair covers the face; it has to come after the face to do so.
        var backOfHead = Fill(figure, "BackOfHead");
        Part(backOfHead, "HairBack", new(180, 176), new(138, 138), look.Hair, UiShape.Circle);
        Headwear(figure, look);
        Accessory(figure, front, look);
        back.SetActive(false);
        backOfHead.SetActive(false);
        return figure;
    }

    private static void Arm(SceneObject figure, string name, float x, HeroLook look)
    {
        Part(figure, name + "Sleeve", new(x, 320), new(36, 110), look.Tunic, UiShape.RoundedRectangle, 14f);
        Part(figure, name + "Shoulder", new(x, 268), new(46, 46), look.TunicDark, UiShape.Circle);
        Part(figure, name + "Hand", new(x, 384), new(38, 38), look.Skin, UiShape.Circle);
    }

    private static void Headwear(SceneObject figure, HeroLook look)
    {
        switch (look.Headwear)
        {
            case HeroHeadwear.Band:
                Part(figure, "Band", new(180, 140), new(142, 18), look.Cape, UiShape.RoundedRectangle, 8f);
                break;
            case HeroHeadwear.Hair:
                Part(figure, "Tuft", new(180, 96), new(96, 64), look.Hair, UiShape.Circle);
                break;
            case HeroHeadwear.PointedHat:
                Part(figure, "HatBrim", new(180, 118), new(210, 24), look.Cape, UiShape.RoundedRectangle, 12f);
                // A cone from narrowing bands, as the shapes have no triangle.
                for (var i = 0; i < 5; i++)
                {
                    Part(figure, "HatCone" + i, new(180, 96 - i * 18), new(120 - i * 22, 22), look.Cape,
                        UiShape.RoundedRectangle, 8f);
                }

                Part(figure, "HatTip", new(180, 8), new(26, 26), look.Trim, UiShape.Circle);
                break;
            case HeroHeadwear.Cap:
                Part(figure, "CapTop", new(180, 118), new(148, 72), look.Cape, UiShape.Circle);
                Part(figure, "CapBrim", new(204, 140), new(120, 16), look.Cape, UiShape.RoundedRectangle, 8f);
                break;
            case HeroHeadwear.Crown:
                Part(figure, "CrownRing", new(180, 104), new(100, 30), look.Trim);
                for (var i = 0; i < 3; i++)
                {
                    var star = Part(figure, "CrownPoint" + i, new(140 + i * 40, 84), new(34, 34), look.Trim, UiShape.Star);
                    star.StarPoints = 3;
                }

                Part(figure, "CrownGem", new(180, 104), new(16, 16), look.Cape, UiShape.Circle);
                break;
        }
    }

    private static void Accessory(SceneObject figure, SceneObject front, HeroLook look)
    {
        switch (look.Accessory)
        {
            case HeroAccessory.Shield:
                var shield = Part(figure, "Shield", new(78, 350), new(96, 96), look.Trim, UiShape.Circle);
                shield.BorderColor = look.Leather;
                shield.BorderWidth = 8f;
                break;
            case HeroAccessory.Scarf:
                Part(figure, "Scarf", new(180, 252), new(140, 30), look.Cape, UiShape.RoundedRectangle, 12f);
                Part(front, "ScarfEnd", new(208, 286), new(26, 56), look.Cape, UiShape.RoundedRectangle, 8f);
                break;
            case HeroAccessory.Satchel:
                Part(front, "Strap", new(180, 320), new(12, 150), look.Leather);
                Part(figure, "Satchel", new(126, 410), new(64, 54), look.Leather, UiShape.RoundedRectangle, 10f);
                break;
        }
    }

    private static UiImage Part(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color,
        UiShape shape = UiShape.Rectangle, float corner = 0f)
    {
        var image = Paint(Box(parent, name, centre, size), color, shape);
        image.CornerRadius = corner;
        return image;
    }
}
