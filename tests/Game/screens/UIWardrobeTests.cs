/*
 * Checks the wardrobe: turning its pages by key, stick and swipe, buying and choosing a character,
 * closing it, and the chosen look appearing in the next level. The constructor opens the panel
 * from the start panel, so each test begins on page 0. The tests set the coin balance in the
 * preferences, act through input or WardrobeProgress, and read the pages, the preferences and the
 * events. Each page turn is followed by a wait for the slide to end before anything is checked.
 */
using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Wardrobe;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UIWardrobeTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public UIWardrobeTests()
    {
        // Cleared before the tap and not after it, so the opening event stays in the records for
        // the test that looks for it.
        _rig.Forget();
        _rig.Tap<UIStart>("WardrobeBtn");
        _rig.Wait(0.1f);
    }

    private UIWardrobe Panel => _rig.Panel<UIWardrobe>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void It_opens_on_the_chosen_character_and_reports_the_opening()
    {
        Assert.Equal([UITagType.UIWardrobe, UITagType.UIStart], _rig.Stack);
        Assert.Equal(0, Panel.CurrentPage);
        // The text counts pages from 1 while CurrentPage counts from 0.
        Assert.Equal("1 / 9", Panel.PageText!.Text);
        Assert.Equal(WardrobeTexts.Selected, Panel.Pages[0].ActionText.Text);
        Assert.Equal(WardrobeTexts.Buy, Panel.Pages[1].ActionText.Text);
        Assert.Equal(["flu_wardrobe_open"], _rig.Events.Where(e => e.Contains("wardrobe", StringComparison.Ordinal)));
        Assert.Empty(_rig.Errors);
    }

    /// <summary>Keys pressed one after the other and the page then shown: the arrows turn, never past either end.</summary>
    public static TheoryData<InputAction[], int> Presses => new()
    {
        { [InputAction.Right], 1 },
        { [InputAction.Right, InputAction.Right, InputAction.Left], 1 },
        { [InputAction.Left], 0 },
        { Enumerable.Repeat(InputAction.Right, 12).ToArray(), 8 },
    };

    /// <summary>
    /// Twelve presses to the right stop at index 8, the last of nine pages, and a press to the left
    /// on the first page stays at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void The_arrow_keys_turn_the_pages(InputAction[] presses, int page)
    {
        foreach (var action in presses)
        {
            _rig.Press(action);
            _rig.Wait(ForcedScrollSeconds);
        }

        Assert.Equal(page, Panel.CurrentPage);
        // The strip of pages moves left by one pitch for each page, so page 1 puts it at minus one
        // pitch and page 8 at minus eight.
        Assert.Equal(-UIWardrobe.PagePitch * page, Panel.UIObjects["Pages"].Transform.LocalPosition.X, 1f);
    }

    [Fact]
    public void The_d_pad_turns_one_page_a_push_and_a_swipe_turns_one_too()
    {
        // One push leads to page 1; a further push right and one left go to page 2 and back to 1.
        PushStick(new Vector2(1f, 0f));
        Assert.Equal(1, Panel.CurrentPage);
        PushStick(new Vector2(1f, 0f));
        PushStick(new Vector2(-1f, 0f));
        Assert.Equal(1, Panel.CurrentPage);

        var centre = Panel.UIObjects["Pager"].GetComponent<UiRect>()!.CanvasRect.Center;
        // Dragging to the left brings in the next page, as pushing the stick to the right does.
        _rig.Drag(centre, centre - new Vector2(500f, 0f));
        _rig.Wait(ForcedScrollSeconds);

        Assert.Equal(2, Panel.CurrentPage);
        Assert.Equal("3 / 9", Panel.PageText!.Text);
    }

    [Fact]
    public void Escape_closes_it_without_pausing_the_game()
    {
        _rig.Press(InputAction.Pause);

        Assert.Equal([UITagType.UIStart], _rig.Stack);
        // The same key can pause the game, and a time scale still at 1 shows that this press did
        // not.
        Assert.Equal(1f, _rig.World.Time.TimeScale);
    }

    [Fact]
    public void Buying_with_too_few_coins_shows_what_is_missing_then_coins_buy_it_and_a_second_tap_chooses_it()
    {
        _rig.Prefs.PlayerCoin = 100;
        _rig.Press(InputAction.Right);
        _rig.Wait(ForcedScrollSeconds);
        var page = Panel.Pages[1];
        var button = page.Node.Find("ActionBtn")!;
        _rig.Forget();

        // The character costs 150, so with 100 coins the tap buys nothing and the note names the
        // missing 50. With 200 coins the same button buys it and leaves 50.
        _rig.Tap(button);

        Assert.Equal(WardrobeTexts.Missing(50), page.Note.Text);
        Assert.Equal(100, _rig.Prefs.PlayerCoin);
        Assert.DoesNotContain(_rig.Events, e => e.StartsWith("flu_wardrobe_buy", StringComparison.Ordinal));

        _rig.Prefs.PlayerCoin = 200;
        _rig.Tap(button);

        Assert.Equal(50, _rig.Prefs.PlayerCoin);
        Assert.Equal(("", WardrobeTexts.Select, WardrobeTexts.Owned), (page.Note.Text, page.ActionText.Text, page.Price.Text));
        Assert.Contains("flu_wardrobe_buy ranger=150", _rig.Events);

        // The button now selects instead of buying. The first tap chooses the character and the
        // second must change nothing, so one select event is expected below and the coins stay at
        // 50.
        _rig.Tap(button);
        _rig.Tap(button);

        Assert.Equal("ranger", WardrobeProgress.Chosen().Id);
        Assert.Equal(50, _rig.Prefs.PlayerCoin);
        Assert.Equal(WardrobeTexts.Selected, page.ActionText.Text);
        // The earlier character is still owned, so its button goes back to offering selection, not
        // purchase.
        Assert.Equal(WardrobeTexts.Select, Panel.Pages[0].ActionText.Text);
        Assert.Equal(["flu_wardrobe_select default=ranger"], _rig.Events.Where(e => e.StartsWith("flu_wardrobe_select", StringComparison.Ordinal)));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void The_chosen_character_plays_the_next_level()
    {
        // Enough coins for the purchase, which goes through WardrobeProgress directly because the
        // buttons have a test of their own.
        _rig.Prefs.PlayerCoin = 1000;
        WardrobeProgress.Buy("knight");
        WardrobeProgress.Select("knight");
        // Closes the wardrobe, so the start panel is on top again when play begins.
        _rig.Press(InputAction.Pause);
        // The level behind the start panel was built before the choice; the next one wears it.
        Assert.Equal(Tunic(WardrobeCatalogue.All[0]), ChestColour());

        _rig.StartPlaying();
        _rig.ForceWin();
        _rig.Wait(0.4f);
        // Next builds level 2, the first level built since the choice, so its player is the one to
        // look at.
        _rig.Tap<UICompleted>("NextBtn");

        Assert.Equal(Tunic(WardrobeCatalogue.Find("knight")!), ChestColour());
    }

    // A slide to a page and a little more.
    private const float ForcedScrollSeconds = 0.6f;

    private static Color Tunic(WardrobeCharacter character) => character.Look.Tunic;

    /// <summary>
    /// Reads the colour from the player's mesh named Chest. Single throws if there is none or more
    /// than one, so renaming that part of the model breaks this helper.
    /// </summary>
    private Color ChestColour()
    {
        var meshes = new List<MeshRenderer>();
        _rig.Play.Player!.Owner.GetComponentsInChildren(meshes);
        return meshes.Single(m => m.Owner.Name == "Chest").Color;
    }

    /// <summary>
    /// The stick is held for one frame and then let go, so each call is a push of its own. The wait
    /// lets the slide finish before the caller reads the page.
    /// </summary>
    private void PushStick(Vector2 stick)
    {
        _rig.World.Input.Stick = stick;
        _rig.Run(1);
        _rig.World.Input.Stick = Vector2.Zero;
        _rig.Wait(ForcedScrollSeconds);
    }
}
