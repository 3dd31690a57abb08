/*
 * Checks that the language list marks the language in use, and that a choice changes open panels,
 * is stored under GameLanguage and reaches panels opened later. Open taps its way from the start
 * panel to the list; the tests then act by tap, by key or by calling Choose. Results are read from
 * the row ticks, from the start panel's play label, and from GameText.Current, which is static and
 * is expected to be English in a new rig.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;
using CorridorClash.Game.Language;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>The language list, reached as a player reaches it: the start panel's settings, then its language button.</summary>
public sealed class UILanguageTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UILanguage List => _rig.Panel<UILanguage>();

    /// <summary>
    /// The start panel stays in the stack beneath the list, so its label shows whether a panel that
    /// is already open gets translated again.
    /// </summary>
    private string PlayText => _rig.Panel<UIStart>().UIObjects["TapPlay"].GetComponentInChildren<UiLabel>()!.Text;

    [Fact]
    public void The_list_shows_every_language_in_its_own_language_with_a_tick_on_the_one_played()
    {
        Open();

        // The list takes the place of the settings panel, which is no longer in the stack.
        Assert.Equal([UITagType.UILanguage, UITagType.UIStart], _rig.Stack);
        Assert.Equal(["English", "Deutsch", "Español", "Français", "Русский"], List.Rows.Select(NameOf));
        Assert.Equal(["English"], List.Rows.Where(r => r.Check!.Owner.ActiveSelf).Select(NameOf));
    }

    [Theory]
    [InlineData("Deutsch", "TIPPEN ZUM SPIELEN", LanguageCode.German)]
    [InlineData("Русский", "НАЖМИ, ЧТОБЫ ИГРАТЬ", LanguageCode.Russian)]
    [InlineData("English", "TAP TO PLAY", LanguageCode.English)]
    public void Choosing_a_row_changes_the_open_panels_at_once_and_saves_the_choice(string row, string playText, LanguageCode saved)
    {
        Open();

        // Single throws when no row or more than one row carries the name, so a wrong table entry
        // fails here and not in a later check.
        _rig.Tap(List.Rows.Single(r => NameOf(r) == row).ThisRect!.Owner);
        _rig.Run(1);

        Assert.Equal(playText, PlayText);
        Assert.Equal((int)saved, _rig.Store.GetInt("GameLanguage", -1));
        Assert.Equal([row], List.Rows.Where(r => r.Check!.Owner.ActiveSelf).Select(NameOf));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void Panels_opened_after_the_choice_come_up_in_the_new_language()
    {
        Open();
        // Choose takes a row index, so this relies on the rows standing in the order of
        // GameLanguages.All.
        List.Choose(GameLanguages.All.ToList().FindIndex(l => l.Tag == "fr"));
        // The Pause action closes the list and leaves the start panel on top, where the settings
        // button can be tapped.
        _rig.Press(InputAction.Pause);
        _rig.Tap<UIStart>("SetBtn");
        _rig.Wait(0.6f);

        var title = _rig.Panel<UISetting>().Root!.GetComponentInChildren<UiLabel>()!.Text;
        Assert.Equal("RÉGLAGES", title);
    }

    [Fact]
    public void The_arrow_keys_move_through_the_rows_and_enter_chooses()
    {
        Open();

        _rig.Press(InputAction.Down);
        _rig.Press(InputAction.Down);
        _rig.Press(InputAction.Down);
        _rig.Press(InputAction.Up);
        _rig.Press(InputAction.Confirm);

        // Three steps down and one up from row 0 end on row 2, which is Español.
        Assert.Equal(2, List.Highlighted);
        Assert.Equal("es", GameText.Current.Language.Tag);
        Assert.Equal("TOCA PARA JUGAR", PlayText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_the_close_button_closes_the_list_without_pausing_and_keeps_the_language(bool escape)
    {
        Open();

        if (escape)
        {
            _rig.Press(InputAction.Pause);
        }
        else
        {
            _rig.Tap<UILanguage>("Close");
        }

        _rig.Run(2);
        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.False(_rig.World.Roots.Single(r => r.Name == "PauseCanvas").GetComponent<PauseMenu>()!.IsPaused);
        // The -1 is the fallback handed to GetInt, so reading it back shows that closing the list
        // stored no choice.
        Assert.Equal(("en", -1), (GameText.Current.Language.Tag, _rig.Store.GetInt("GameLanguage", -1)));
    }

    /// <summary>
    /// Each wait lets the panel just opened come to rest. The settings body slides in from below,
    /// so its language button is not in its final place before that.
    /// </summary>
    private void Open()
    {
        _rig.Tap<UIStart>("SetBtn");
        _rig.Wait(0.6f);
        _rig.Tap<UISetting>("Language");
        _rig.Wait(0.6f);
    }

    private static string NameOf(LanguageItem row) => row.UIObjects["NameText"].GetComponent<UiLabel>()!.Text;
}
