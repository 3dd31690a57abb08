using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui;

/// <summary>
/// The one way panels are opened and closed. A panel is made the first time its tag is shown and kept for
/// the rest of the run; after that showing and hiding switch its object on and off and call its hooks (see
/// <see cref="UIBase"/> for their order). Shown panels form a stack ordered by layer, highest first, the most
/// recently shown first among equals; the stack decides the order of the panels' objects under the panel root,
/// so the top panel is drawn over the rest. The component forwards frames and physics steps to the shown
/// panels, in creation order.
/// <para>
/// Hooks may show and hide panels themselves (a panel that hides itself while it is being focused, a focus
/// that opens the rating prompt). Every walk here is safe against that: the stack walk of a refocus works on a
/// copy and skips panels that were hidden meanwhile, the walks over the created panels go by creation order, and
/// after each hook the manager checks that the panel is still in the state it was putting it into.
/// </para>
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>What <see cref="TopUI"/> reads with no panel shown.</summary>
    public const string NoPanel = "None";

    /// <summary>The frame rate asked of the platform when the interface starts.</summary>
    public const int TargetFrameRate = 60;

    private static readonly Singleton<UIRegistry> Slot = new(nameof(UIManager));

    private static UIRegistry State => Slot.GetOrCreate(static () => new UIRegistry());

    /// <summary>Top of the interface hierarchy; kept across scene switches.</summary>
    public SceneObject? TopRoot { get; set; }

    /// <summary>
    /// Whether the platform reports more than one touch at a time. The engine reports a single pointer, so
    /// there is nothing to switch; the setting stays for hosts that report several.
    /// </summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>Whether the start panel is shown before the first frame.</summary>
    public bool ShowPreUI { get; set; }

    /// <summary>The panel root: every panel's object goes under it.</summary>
    public SceneObject? Target2DCanvas { get; set; }

    /// <summary>The camera that draws the interface.</summary>
    public Camera? ShowCamera { get; set; }

    /// <summary>The panel root, from <see cref="Target2DCanvas"/>.</summary>
    public static SceneObject? Canvas => State.Canvas;

    /// <summary>The interface camera, from <see cref="ShowCamera"/>.</summary>
    public static Camera? UICamera => State.UICamera;

    /// <summary>The rectangle of the panel root (it fills the canvas).</summary>
    public static UiRect? CanvasRect => State.CanvasRect;

    /// <summary>Tags of the created panels, in creation order.</summary>
    public static IReadOnlyList<string> UITags => State.Tags;

    /// <summary>The created panels by tag.</summary>
    public static IReadOnlyDictionary<string, UIBase> UIs => State.Panels;

    /// <summary>Per created tag: true while its panel is shown.</summary>
    public static IReadOnlyDictionary<string, bool> UIState => State.Shown;

    /// <summary>Tags of the shown panels, top first.</summary>
    public static IReadOnlyList<string> UIStack => State.Stack;

    /// <summary>A tag that callers may store and read back; the manager itself does not use it.</summary>
    public static string MainUI
    {
        get => State.MainUI;
        set => State.MainUI = value;
    }

    /// <summary>The tag on top of the stack, or <see cref="NoPanel"/>.</summary>
    public static string TopUI => State.Stack.Count > 0 ? State.Stack[0] : NoPanel;

    /// <summary>True if <paramref name="uiTag"/> has a panel and it is shown.</summary>
    public static bool IsUIActiveByTag(string uiTag) => State.IsShown(uiTag);

    /// <summary>Creates the panel if needed, puts it on top of its layer group and focuses it.</summary>
    /// <exception cref="UIPanelException">The tag has no usable panel class, or its creation failed.</exception>
    public static void ShowUI(string UITag)
    {
        var state = State;
        if (!state.Panels.TryGetValue(UITag, out var panel))
        {
            panel = Create(state, UITag);
        }

        SetUILayer(UITag);
        var wasShown = state.IsShown(UITag);
        // Marked shown before OnShow runs, so a hook that hides or re-shows the panel finds it in its real state.
        state.Shown[UITag] = true;
        if (!wasShown)
        {
            panel.OnShow();
            if (!state.Owns(UITag, panel) || !state.IsShown(UITag))
            {
                return;
            }
        }

        panel.OnFocused();
    }

    /// <summary>Hides a shown panel and refocuses the panels still shown; nothing for a hidden or unknown tag.</summary>
    public static void HideUI(string UITag)
    {
        var state = State;
        if (!state.Panels.TryGetValue(UITag, out var panel) || !state.IsShown(UITag))
        {
            return;
        }

        state.Stack.Remove(UITag);
        state.Shown[UITag] = false;
        panel.OnLostFocus();
        // A hook that showed the panel again meanwhile wins: it must not end up invisible while listed as shown.
        if (state.Owns(UITag, panel) && !state.IsShown(UITag))
        {
            panel.OnHide();
        }

        RefocuseOpenedUIByClose();
    }

    /// <summary>Hides every shown panel at once, in creation order, without refocusing any.</summary>
    public static void HideAll()
    {
        var state = State;
        state.Stack.Clear();
        state.ForEachCreated(static (tag, panel) =>
        {
            var s = State;
            if (!s.Owns(tag, panel) || !s.IsShown(tag))
            {
                return;
            }

            panel.OnHide();
            if (s.Owns(tag, panel) && s.IsShown(tag))
            {
                panel.OnLostFocus();
            }

            if (s.Owns(tag, panel))
            {
                s.Shown[tag] = false;
                // A hook may have shown it again meanwhile; hidden panels stay out of the stack.
                s.Stack.Remove(tag);
            }
        });
    }

    /// <summary>Destroys a created panel and forgets it, then refocuses the panels still shown.</summary>
    public static void DestroyUI(string UITag)
    {
        var state = State;
        if (!state.Panels.TryGetValue(UITag, out var panel))
        {
            return;
        }

        var wasShown = state.IsShown(UITag);
        // Forgotten first: a hook that asks for the tag again meets a clean slate instead of a half-gone panel.
        state.Unregister(UITag);
        if (wasShown)
        {
            panel.OnLostFocus();
        }

        panel.OnDestroy();
        RefocuseOpenedUIByClose();
    }

    protected override void Awake()
    {
        var frameRate = World.Services.Find<FrameRateSetting>();
        if (frameRate is null)
        {
            frameRate = new FrameRateSetting();
            World.Services.Set(frameRate);
        }

        frameRate.TargetFrameRate = TargetFrameRate;
        // The tweening runner belongs to the world and needs no setting up.
        var state = State;
        state.Canvas = Target2DCanvas;
        state.UICamera = ShowCamera;
        state.CanvasRect = Target2DCanvas is null ? null : RectOf(Target2DCanvas);
        if (Target2DCanvas is null)
        {
            Log.Error($"{nameof(UIManager)} on '{Name}' has no panel root ({nameof(Target2DCanvas)}); no panel can be created.");
        }

        if (TopRoot is not null)
        {
            TopRoot.Persistent = true;
        }
    }

    protected override void Start()
    {
        if (ShowPreUI)
        {
            ShowUI(UITagType.UIStart);
        }
    }

    protected override void Update() =>
        State.ForEachCreated(static (tag, panel) =>
        {
            if (State.IsShown(tag))
            {
                panel.Update();
            }
        });

    protected override void FixedUpdate() =>
        State.ForEachCreated(static (tag, panel) =>
        {
            if (State.IsShown(tag))
            {
                panel.FixedUpdate();
            }
        });

    private static UIBase Create(UIRegistry state, string tag)
    {
        if (state.Creating.Contains(tag))
        {
            throw new UIPanelException($"The panel '{tag}' was asked to be shown while it is being created.");
        }

        var panel = UIPanelFactory.Create(tag);
        state.Creating.Add(tag);
        try
        {
            panel.OnCreate(tag);
        }
        finally
        {
            state.Creating.Remove(tag);
        }

        state.Register(tag, panel);
        return panel;
    }

    /// <summary>Puts the panel on top of its layer group and orders the panels' objects to match.</summary>
    private static void SetUILayer(string UITag) => State.PutOnStack(UITag);

    /// <summary>Tells every panel still shown, top first, that another one went away.</summary>
    private static void RefocuseOpenedUIByClose() => State.RefocusShown();

    private static UiRect RectOf(SceneObject canvas)
    {
        var rect = canvas.GetComponent<UiRect>();
        if (rect is null)
        {
            // A top-level canvas fills the reference canvas; a stretched rectangle says the same to its readers.
            rect = canvas.AddComponent<UiRect>();
            rect.Stretch();
        }

        return rect;
    }
}
