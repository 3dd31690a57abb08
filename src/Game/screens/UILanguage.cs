using CorridorClash.Engine.Input;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Language;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Scrolling;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The language list the settings' language button opens: every language the game has, each in its own
/// language, on a vertical list. Choosing one plays it at once on every open panel and saves it. The up and
/// down keys move through the rows and Enter chooses, as the wardrobe's keys turn its pages; Escape and the
/// close button close the list.
/// </summary>
public sealed class UILanguage : UIPanel
{
    private UIScrollViewY? _list;
    private int _highlighted;

    /// <summary>Closes the list.</summary>
    public SceneObject? Close { get; private set; }

    /// <summary>The rows, one per language in the list's order.</summary>
    public IEnumerable<LanguageItem> Rows => _list?.Items.OfType<LanguageItem>().Where(r => r.IsShow) ?? [];

    /// <summary>Index of the row the arrow keys stand on.</summary>
    public int Highlighted => _highlighted;

    public override IReadOnlyList<string> ChildNames => ["Root", "List", "Close"];

    protected override UILayer Layer => UILayer.Low;

    /// <summary>Plays and saves the language of row <paramref name="index"/>.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= GameLanguages.All.Count)
        {
            return;
        }

        _highlighted = index;
        GameText.Current.Choose(GameLanguages.All[index]);
        ScreenSounds.Play(ScreenSounds.Click);
        Redraw();
    }

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        Close = Button("Close");
        _list = Child<UIScrollViewY>("List");
        foreach (var row in _list.Items.OfType<LanguageItem>())
        {
            row.Chosen = Choose;
            row.Highlighted = () => _highlighted;
        }
    }

    protected override void OnEntered()
    {
        ScreenSounds.Play(ScreenSounds.Show);
        _highlighted = Math.Max(0, IndexOf(GameText.Current.Language));
        _list!.FixToFirstItem(GameLanguages.All.Count);
    }

    public override void Update()
    {
        var input = World.Current!.Input;
        if (input.WasPressed(InputAction.Pause))
        {
            Hide();
        }
        else if (input.WasPressed(InputAction.Up))
        {
            Move(-1);
        }
        else if (input.WasPressed(InputAction.Down))
        {
            Move(1);
        }
        else if (input.WasPressed(InputAction.Confirm))
        {
            Choose(_highlighted);
        }
    }

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name == Close!.Name)
        {
            Hide();
            ScreenSounds.Play(ScreenSounds.Click);
        }
    }

    private static void Hide() => UIManager.HideUI(UITagType.UILanguage);

    private static int IndexOf(GameLanguage language)
    {
        for (var i = 0; i < GameLanguages.All.Count; i++)
        {
            if (GameLanguages.All[i] == language)
            {
                return i;
            }
        }

        return -1;
    }

    private void Move(int step)
    {
        var target = Math.Clamp(_highlighted + step, 0, GameLanguages.All.Count - 1);
        if (target == _highlighted)
        {
            return;
        }

        _highlighted = target;
        ScreenSounds.Play(ScreenSounds.Click);
        Redraw();
    }

    private void Redraw()
    {
        foreach (var row in Rows)
        {
            row.RefleshSelf();
        }
    }
}
