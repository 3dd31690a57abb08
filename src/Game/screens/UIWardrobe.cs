/*
 * Shows the wardrobe's characters as pages, lets the player buy or choose one, and keeps the
 * labels in step with the saved progress. BindUIObjects finds the fixed children and builds one
 * page per catalogue entry; OnEntered then moves the carousel to the chosen character on each
 * showing. Keys, stick and arrow buttons go through Turn, which only asks the scroll to move,
 * while a page's own button goes to Act, which buys or selects through WardrobeProgress. Both
 * paths rely on Refresh, which works out button, price and page state afresh from WardrobeProgress
 * and CurrentPage, so no page keeps its own owned or chosen flag.
 */
using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Scrolling;
using CorridorClash.Game.Ui.Widgets;
using CorridorClash.Game.Wardrobe;
using static CorridorClash.Game.Scenes.UiNodes;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The wardrobe over the start panel: a paged carousel with one character a page, turning slowly, with its
/// name, its price and a button that buys it, chooses it, or shows that it is the one chosen. Swipes, the
/// arrow buttons, the arrow keys and the gamepad's d-pad turn the pages; Escape and the close button close it.
/// A purchase takes the coins at once; a price above the balance only says how many coins are missing.
/// </summary>
public sealed class UIWardrobe : UIPanel
{
    /// <summary>Distance between two pages' centres: a full panel width, so only one page is ever on screen.</summary>
    public const float PagePitch = 1080f;

    /// <summary>
    /// Fill and border pairs for the three button states that Refresh picks from: buy, select,
    /// selected. BuyBorder also rings the coin in each price row.
    /// </summary>
    private static readonly Color BuyColor = Color.FromHex("#F2C14E");
    private static readonly Color BuyBorder = Color.FromHex("#B9862A");
    private static readonly Color SelectColor = Color.FromHex("#4CB85C");
    private static readonly Color SelectBorder = Color.FromHex("#2E7D3A");
    private static readonly Color SelectedColor = Color.FromHex("#5A6678");
    private static readonly Color SelectedBorder = Color.FromHex("#3B4556");

    /// <summary>
    /// Filled once while binding and never reordered, so a position here is also the catalogue
    /// index, the scroll's page number and the index Act takes.
    /// </summary>
    private readonly List<Page> _pages = new();
    /// <summary>
    /// Null until BindUIObjects has run; CurrentPage and Turn allow for that, while OnEntered needs
    /// it bound.
    /// </summary>
    private ForcedScroll? _scroll;
    /// <summary>
    /// The stick direction read last, kept so that Update can tell a new push from one still held.
    /// </summary>
    private MoveDirection _stickHeld;

    /// <summary>Closes the panel.</summary>
    public SceneObject? Close { get; private set; }

    /// <summary>Turns to the previous page.</summary>
    public SceneObject? PrevBtn { get; private set; }

    /// <summary>Turns to the next page.</summary>
    public SceneObject? NextBtn { get; private set; }

    /// <summary>"3 / 9": where the carousel stands.</summary>
    public UiLabel? PageText { get; private set; }

    /// <summary>The page shown, from 0.</summary>
    public int CurrentPage => Math.Clamp(_scroll?.CurFocusItem ?? 0, 0, Math.Max(0, _pages.Count - 1));

    /// <summary>The pages, in the catalogue's order.</summary>
    public IReadOnlyList<Page> Pages => _pages;

    public override IReadOnlyList<string> ChildNames => ["Root", "TitleText", "Pager", "Pages", "PrevBtn", "NextBtn", "PageText", "Close"];

    protected override UILayer Layer => UILayer.Low;

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        _scroll = Child<ForcedScroll>("Pager");
        PageText = Child<UiLabel>("PageText");
        Close = Button("Close");
        PrevBtn = Button("PrevBtn");
        NextBtn = Button("NextBtn");
        var pages = Child("Pages");
        var characters = WardrobeCatalogue.All;
        for (var i = 0; i < characters.Count; i++)
        {
            _pages.Add(BuildPage(pages, i, characters[i]));
        }

        // Turn does not refresh anything itself: the page number and the arrows follow the
        // carousel through this callback, whose argument is not needed.
        _scroll.updateAct = _ => Refresh();
    }

    protected override void OnEntered()
    {
        ScreenSounds.Play(ScreenSounds.Show);
        FlurryMgr.Instance.WardrobeOpen();
        foreach (var page in _pages)
        {
            page.Note.Text = "";
        }

        // Opens on the character that plays now, so the player sees what they wear first.
        var chosen = WardrobeProgress.Chosen().Id;
        // FindIndex gives -1 when no page has the chosen id; Max turns that into the first page.
        var at = Math.Max(0, _pages.FindIndex(p => p.Character.Id == chosen));
        _scroll!.FocusTargetPage(at);
        // Seeds the held direction with where the stick already is. A stick still pushed from the
        // panel below then counts as held, and does not turn a page on the first Update.
        _stickHeld = StickSwipe.Read(World.Current!.Input.Stick, MoveDirection.None, MoveDirectionController.StickPush,
            MoveDirectionController.StickRelease);
        // Comes after the focus call because the page number and the arrows are taken from
        // CurrentPage.
        Refresh();
    }

    public override void Update()
    {
        var input = World.Current!.Input;
        var stick = StickSwipe.Read(input.Stick, _stickHeld, MoveDirectionController.StickPush, MoveDirectionController.StickRelease);
        // A push counts only in the frame the direction changes. None to Right gives Right and
        // turns one page; Right to Right gives None, so holding the stick does not run on through
        // the pages; Right straight to Left gives Left.
        var pushed = stick != _stickHeld ? stick : MoveDirection.None;
        _stickHeld = stick;
        // One chain, so a frame does at most one thing, and closing wins over turning.
        if (input.WasPressed(InputAction.Pause))
        {
            Hide();
        }
        else if (input.WasPressed(InputAction.Left) || pushed == MoveDirection.Left)
        {
            Turn(-1);
        }
        else if (input.WasPressed(InputAction.Right) || pushed == MoveDirection.Right)
        {
            Turn(1);
        }
    }

    /// <summary>Slides one page back (<paramref name="step"/> -1) or on (1); nothing past either end.</summary>
    public void Turn(int step)
    {
        // With nine pages, a step of 1 from page 8 gives 9 and returns without a sound. Only the
        // sign of the step picks the direction below, so callers pass -1 or 1.
        var target = CurrentPage + step;
        if (_scroll is null || target < 0 || target >= _pages.Count)
        {
            return;
        }

        if (step > 0)
        {
            _scroll.AutoMoveToNext(null);
        }
        else
        {
            _scroll.AutoMoveToPre(null);
        }

        ScreenSounds.Play(ScreenSounds.Click);
    }

    /// <summary>What the button on page <paramref name="index"/> does: buy, choose, or nothing when chosen already.</summary>
    public void Act(int index)
    {
        var page = _pages[index];
        var character = page.Character;
        if (!WardrobeProgress.Owns(character.Id))
        {
            var buy = WardrobeProgress.Buy(character.Id);
            if (buy.Outcome == WardrobeBuyOutcome.TooFewCoins)
            {
                page.Note.Text = WardrobeTexts.Missing(buy.Missing);
                ScreenSounds.Play(ScreenSounds.Click);
                // Returns before the note is cleared further down, so the message stays up;
                // nothing was bought, so there is nothing to refresh.
                return;
            }

            if (buy.Outcome == WardrobeBuyOutcome.Bought)
            {
                FlurryMgr.Instance.WardrobeBuy(character.Id, character.Price);
                // The balance is read again after the purchase, so the coin display, if there is
                // one, shows what is left.
                PlayerCoin.Instance?.UpdateCoin(PlayerPrefsManager.Instance().PlayerCoin);
            }
        }
        else if (WardrobeProgress.Chosen().Id != character.Id && WardrobeProgress.Select(character.Id))
        {
            FlurryMgr.Instance.WardrobeSelect(character.Id);
        }

        // Reached by every outcome except too few coins, so an older missing-coins message goes
        // even when the character was already chosen.
        page.Note.Text = "";
        ScreenSounds.Play(ScreenSounds.Click);
        Refresh();
    }

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name == Close!.Name)
        {
            Hide();
            ScreenSounds.Play(ScreenSounds.Click);
        }
        else if (Go.Name == PrevBtn!.Name)
        {
            Turn(-1);
        }
        else if (Go.Name == NextBtn!.Name)
        {
            Turn(1);
        }
    }

    protected override void OnLanguageChanged()
    {
        foreach (var page in _pages)
        {
            page.Name.Text = WardrobeTexts.Name(page.Character);
            // The note is cleared rather than translated, as the missing amount is not kept;
            // Refresh rewrites the button, price and page texts, but not the names.
            page.Note.Text = "";
        }

        Refresh();
    }

    private static void Hide() => UIManager.HideUI(UITagType.UIWardrobe);

    private void Refresh()
    {
        var chosen = WardrobeProgress.Chosen().Id;
        foreach (var page in _pages)
        {
            var id = page.Character.Id;
            var owned = WardrobeProgress.Owns(id);
            // Ownership is tested first, so an unowned character shows the buy state whatever its
            // id. The price text below does the same: a character costing 0 reads as free only
            // until it is owned.
            var (text, fill, border) = !owned ? (WardrobeTexts.Buy, BuyColor, BuyBorder)
                : id == chosen ? (WardrobeTexts.Selected, SelectedColor, SelectedBorder)
                : (WardrobeTexts.Select, SelectColor, SelectBorder);
            page.ActionText.Text = text;
            page.ActionImage.Color = fill;
            page.ActionImage.BorderColor = border;
            page.Price.Text = owned ? WardrobeTexts.Owned
                : page.Character.Price == 0 ? WardrobeTexts.Free
                : WardrobeTexts.Price(page.Character.Price);
        }

        PageText!.Text = WardrobeTexts.Page(CurrentPage, _pages.Count);
        PrevBtn!.SetActive(CurrentPage > 0);
        NextBtn!.SetActive(CurrentPage < _pages.Count - 1);
    }

    private Page BuildPage(SceneObject pages, int index, WardrobeCharacter character)
    {
        var page = pages.World.CreateObject("Page" + index, pages.Transform);
        var rect = page.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(980f, 1220f);
        // Pages stand side by side by index: page 0 at 0, page 1 at 1080, page 2 at 2160.
        rect.AnchoredPosition = new Vector2(PagePitch * index, 0f);
        Paint(Box(page, "Stage", new Vector2(490f, 430f), new Vector2(640f, 640f)), Color.FromHex("#1A2536"), UiShape.Circle)
            .BorderColor = Color.FromHex("#33445E");
        var figure = WardrobeFigure.Build(page, "Figure", character.Look, new Vector2(490f, 420f));
        // Each figure starts 0.7 further round than the one before, so page 3 starts at 2.1 and
        // neighbours do not face the same way.
        figure.AddComponent(new WardrobeTurn { BaseWidth = character.Look.Width, Angle = index * 0.7f });

        var name = Text(Box(page, "NameText", new Vector2(490f, 810f), new Vector2(760f, 110f)), WardrobeTexts.Name(character), 86f, Color.White);
        name.OutlineColor = Color.FromHex("#0B1220");
        name.OutlineWidth = 5f;

        var priceRow = Box(page, "PriceRow", new Vector2(490f, 920f), new Vector2(420f, 90f));
        Paint(priceRow, Color.FromHex("#0B1220B3"), UiShape.RoundedRectangle).CornerRadius = 45f;
        var coin = Paint(Box(priceRow, "Coin", new Vector2(56f, 45f), new Vector2(66f, 66f)), Color.FromHex("#FFC83D"), UiShape.Circle);
        coin.BorderColor = BuyBorder;
        coin.BorderWidth = 6f;
        // Price and button texts start empty because Refresh fills them before the panel is used.
        var price = Text(Box(priceRow, "PriceText", new Vector2(240f, 45f), new Vector2(300f, 90f)), "", 58f, Color.White);

        var action = Box(page, "ActionBtn", new Vector2(490f, 1060f), new Vector2(560f, 130f));
        var image = action.AddComponent(new UiImage
        {
            Color = BuyColor, Shape = UiShape.RoundedRectangle, CornerRadius = 56f, BorderColor = BuyBorder, BorderWidth = 5f,
        });
        action.AddComponent<UiButton>();
        action.AddComponent(new UIButtonAnimation { BtnScale = BtnScaleType.Small });
        // The handler captures this method's parameter, so each button keeps its own page.
        // Capturing the loop variable in BindUIObjects instead would leave all of them with the
        // final count, past the end of the list. These clicks go straight to Act, which is why
        // OnClick has no branch for them.
        UIEventManager.Get(action).OnClick = _ => Act(index);
        var actionText = Text(Fill(action, "Text"), "", 64f, Color.White);
        actionText.OutlineColor = Color.FromHex("#0B1220");
        actionText.OutlineWidth = 4f;

        var note = Text(Box(page, "NoteText", new Vector2(490f, 1165f), new Vector2(800f, 60f)), "", 44f, Color.FromHex("#FF8A80"));
        return new Page(character, page, name, price, image, actionText, note);
    }

    /// <summary>One character's page and the parts of it that change.</summary>
    public sealed record Page(WardrobeCharacter Character, SceneObject Node, UiLabel Name, UiLabel Price, UiImage ActionImage,
        UiLabel ActionText, UiLabel Note);
}
