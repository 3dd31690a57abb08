using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Tells the player, on screen, why a level could not be built (a missing or broken level file) instead of
/// leaving an empty board without a word. Hidden while the level manager reports no error.
/// </summary>
public sealed class LevelErrorBanner : Component
{
    private UiLabel? _text;
    private SceneObject? _panel;
    private string? _shown;

    /// <summary>Builds the banner on a canvas of its own above the game's panels.</summary>
    public static LevelErrorBanner Build(World world)
    {
        var root = world.CreateObject("LevelErrorCanvas");
        GameCanvas.AddTo(root, 900);
        var panel = world.CreateObject("LevelError", root.Transform);
        var rect = panel.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 0.4f);
        rect.AnchorMax = new Vector2(1f, 0.6f);
        rect.Stretch(60f, 0f, 60f, 0f);
        panel.AddComponent(new UiImage { Color = new Color(120, 24, 32, 235), Shape = UiShape.RoundedRectangle, RaycastTarget = false });
        var textObj = world.CreateObject("Message", panel.Transform);
        textObj.AddComponent<UiRect>().Stretch(40f, 30f, 40f, 30f);
        var label = textObj.AddComponent(new UiLabel { FontSize = 44f, Color = Color.White, Wrap = true });

        var banner = root.AddComponent<LevelErrorBanner>();
        banner._panel = panel;
        banner._text = label;
        panel.SetActive(false);
        return banner;
    }

    protected override void Update()
    {
        var error = LevelManager.Instance?.LastError;
        if (ReferenceEquals(error, _shown))
        {
            return;
        }

        _shown = error;
        _panel?.SetActive(error is not null);
        if (error is not null && _text is not null)
        {
            _text.Text = error;
        }
    }
}
