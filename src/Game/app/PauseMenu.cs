using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Language;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.App;

/// <summary>
/// The desktop's pause: Escape, or the window losing focus, stops the game's time (time scale 0) under a small
/// overlay; any key or click with the window focused again carries on at the time scale it found. Something
/// else that has already stopped time (an advert) is left alone.
/// </summary>
public sealed class PauseMenu : Component
{
    /// <summary>Above every panel, below the stand-in adverts.</summary>
    public const int SortOrder = 20000;

    private SceneObject? _overlay;
    private float _resumeScale = 1f;
    private bool _wasFocused = true;

    public bool IsPaused { get; private set; }

    /// <summary>Builds the pause menu with its (hidden) overlay.</summary>
    public static PauseMenu Build(World world)
    {
        var root = world.CreateObject("PauseCanvas");
        GameCanvas.AddTo(root, SortOrder);
        var overlay = world.CreateObject("PauseOverlay", root.Transform);
        overlay.AddComponent<UiRect>().Stretch();
        // The dim layer catches the click that resumes, so it never reaches a button underneath.
        overlay.AddComponent(new UiImage { Color = new Color(8, 12, 24, 200) });
        var card = world.CreateObject("PauseCard", overlay.Transform);
        var rect = card.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(760f, 420f);
        card.AddComponent(new UiImage
        {
            Color = Color.FromHex("#22304A"), Shape = UiShape.RoundedRectangle, CornerRadius = 48f,
            BorderColor = Color.FromHex("#F2C14E"), BorderWidth = 6f, RaycastTarget = false,
        });
        AddText(world, card, "PauseTitle", "pause.title", 110f, -60f, Color.White);
        AddText(world, card, "PauseHint", "pause.hint", 44f, 90f, Color.FromHex("#C9D3E6"));
        overlay.SetActive(false);
        var menu = root.AddComponent<PauseMenu>();
        menu._overlay = overlay;
        return menu;
    }

    public void Pause()
    {
        if (IsPaused || World.Time.TimeScale == 0f)
        {
            return;
        }

        IsPaused = true;
        _resumeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        _overlay?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        World.Time.TimeScale = _resumeScale;
        _overlay?.SetActive(false);
    }

    protected override void Update()
    {
        var input = World.Input;
        var lostFocus = _wasFocused && !input.WindowFocused;
        _wasFocused = input.WindowFocused;
        if (!IsPaused)
        {
            // Over the wardrobe or the language list, Escape closes that panel rather than pausing behind it.
            var escapeTaken = UIManager.IsUIActiveByTag(UITagType.UIWardrobe) || UIManager.IsUIActiveByTag(UITagType.UILanguage);
            if ((input.WasPressed(InputAction.Pause) && !escapeTaken) || lostFocus)
            {
                Pause();
            }
        }
        else if (input.WindowFocused && (input.AnyKeyPressed || input.PointerPressedThisFrame))
        {
            Resume();
        }
    }

    private static void AddText(World world, SceneObject card, string name, string key, float size, float y, Color color)
    {
        var obj = world.CreateObject(name, card.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(700f, size * 1.4f);
        rect.AnchoredPosition = new Vector2(0f, y);
        obj.AddComponent(new UiLabel { Text = GameText.Current.Get(key), FontSize = size, Color = color });
        obj.AddComponent(new TranslatedText { Key = key });
    }
}
