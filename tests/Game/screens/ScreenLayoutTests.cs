using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Templates;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>
/// The shipped screens as laid out on the 1080 x 1920 reference canvas, which the host fits into any window:
/// everything drawn stays on the canvas, the buttons are big enough for a thumb, do not overlap, and keep clear
/// of the banner along the bottom edge.
/// </summary>
public sealed class ScreenLayoutTests : IDisposable
{
    /// <summary>How far a shape may reach past the canvas edge: not at all, since the host draws the interface unclipped over its side bars.</summary>
    private const float Bleed = 0f;

    /// <summary>The height the banner takes along the bottom edge.</summary>
    private const float Banner = 160f;

    private const float Thumb = 100f;

    private readonly World _world = new();
    private readonly SceneObject _canvas;

    public ScreenLayoutTests()
    {
        _world.Services.Set<IResourceProvider>(new FileResourceProvider(AppContext.BaseDirectory));
        _canvas = _world.CreateObject("Canvas");
        GameCanvas.AddTo(_canvas);
    }

    public static TheoryData<string> Screens => new(
        UITagType.UIStart, UITagType.UIStartLoading, UITagType.UIPlay, UITagType.UIFinishTop, UITagType.UICompleted,
        UITagType.UIFailed, UITagType.UIFinish, UITagType.UISetting, UITagType.UIRate, UITagType.UILanguage);

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(Screens))]
    public void Everything_drawn_stays_on_the_canvas(string tag)
    {
        var panel = Build(tag);
        var graphics = new List<UiGraphic>();
        panel.GetComponentsInChildren(graphics, includeInactive: true);

        Assert.NotEmpty(graphics);
        foreach (var graphic in graphics)
        {
            var r = graphic.Owner.GetComponent<UiRect>()!.CanvasRect;
            Assert.True(r.X >= -Bleed && r.Y >= -Bleed && r.Right <= GameCanvas.Width + Bleed && r.Bottom <= GameCanvas.Height + Bleed,
                $"{Path(graphic.Owner)} lies at {r}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Buttons_are_big_enough_apart_and_clear_of_the_banner(string tag)
    {
        var panel = Build(tag);
        var buttons = new List<UiButton>();
        panel.GetComponentsInChildren(buttons, includeInactive: true);
        // Groups shown one at a time (the rating prompt's answers) are checked one group at a time.
        var shownTogether = buttons.GroupBy(b => Switched(b.Owner)).ToList();

        foreach (var button in buttons)
        {
            var r = Rect(button.Owner);
            Assert.True(r.Width >= Thumb && r.Height >= Thumb, $"{Path(button.Owner)} is only {r.Width} x {r.Height}");
            Assert.True(r.Bottom <= GameCanvas.Height - Banner, $"{Path(button.Owner)} reaches down to {r.Bottom}");
        }

        foreach (var group in shownTogether)
        {
            var rects = group.Select(b => (b.Owner, Rect: Rect(b.Owner))).ToList();
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{Path(rects[i].Owner)} overlaps {Path(rects[j].Owner)}");
                }
            }
        }
    }

    private SceneObject Build(string tag) => UiTemplates.Instantiate(_world, UIPanel.TemplatePathOf(tag), _canvas.Transform);

    private static bool Overlap(UiRectangle a, UiRectangle b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static UiRectangle Rect(SceneObject obj) => obj.GetComponent<UiRect>()!.CanvasRect;

    // The nearest ancestor that starts switched off, or null: buttons under different ones never show together.
    private static SceneObject? Switched(SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            if (!t.Owner.ActiveSelf)
            {
                return t.Owner;
            }
        }

        return null;
    }

    private static string Path(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.Owner.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
