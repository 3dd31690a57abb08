using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Language;
using CorridorClash.Game.Ui.Scrolling;
using CorridorClash.Game.Ui.Widgets;
using static CorridorClash.Game.Scenes.UiNodes;

namespace CorridorClash.Game.Screens;

/// <summary>
/// One row of the language list: the language's name as its speakers write it, a tick on the one played and
/// a lighter face on the row the arrow keys stand on. A click on the row chooses it.
/// </summary>
public sealed class LanguageItem : UIScrollComponent
{
    /// <summary>Size of a row; the list's item height is its height.</summary>
    public static readonly Vector2 Size = new(700f, 150f);

    private static readonly Color Face = Color.FromHex("#3B82C4");
    private static readonly Color FaceHighlighted = Color.FromHex("#5FA3E0");
    private static readonly Color Border = Color.FromHex("#285B8C");
    private static readonly Color BorderHighlighted = Color.FromHex("#F2C14E");
    private static readonly Color Tick = Color.FromHex("#4CB85C");

    private UiLabel? _name;
    private UiImage? _face;

    /// <summary>Told which language a row was clicked for; the list panel sets it.</summary>
    public Action<int>? Chosen { get; set; }

    /// <summary>Index of the row the arrow keys stand on, or -1; the list panel sets it.</summary>
    public Func<int>? Highlighted { get; set; }

    /// <summary>The language the row shows; null while it shows none.</summary>
    public GameLanguage? Language =>
        ItemID >= 0 && ItemID < GameLanguages.All.Count ? GameLanguages.All[ItemID] : null;

    /// <summary>The tick shown on the language played.</summary>
    public UiImage? Check { get; private set; }

    // Built in code like the wardrobe's pages: a row is a button face, a name and a tick, nothing a template adds to.
    public override void Load(UiRect content)
    {
        var row = content.World.CreateObject("LanguageRow", content.Transform);
        var rect = row.AddComponent<UiRect>();
        rect.SetAnchor(new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = Size;
        ThisRect = rect;
        _face = row.AddComponent(new UiImage
        {
            Color = Face, Shape = UiShape.RoundedRectangle, CornerRadius = 56f, BorderColor = Border, BorderWidth = 5f,
        });
        row.AddComponent<UiButton>();
        row.AddComponent(new UIButtonAnimation { BtnScale = BtnScaleType.Small });
        UIEventManager.Get(row).OnClick = _ => Chosen?.Invoke(ItemID);

        var name = row.World.CreateObject("NameText", row.Transform);
        name.AddComponent<UiRect>().Stretch(40f, 0f, 140f, 0f);
        _name = name.AddComponent(new UiLabel
        {
            FontSize = 64f, Color = Color.White, OutlineColor = Border, OutlineWidth = 4f,
            HorizontalAlignment = UiHorizontalAlignment.Left,
        });

        var check = Box(row, "Check", new Vector2(Size.X - 75f, Size.Y / 2f), new Vector2(90f, 90f));
        Check = Paint(check, Tick, UiShape.Circle);
        Check.BorderColor = Color.White;
        Check.BorderWidth = 5f;
        Text(Fill(check, "Mark"), "\u2713", 60f, Color.White);
        UIObjects = new Dictionary<string, SceneObject>(StringComparer.Ordinal) { ["NameText"] = name, ["Check"] = check };
        IsShow = true;
    }

    public override void RefleshItem(int ID, Vector3 position, bool refleshItem)
    {
        ItemID = ID;
        InitPosition(position);
        if (refleshItem)
        {
            RefleshSelf();
        }
    }

    public override void RefleshSelf()
    {
        if (Language is not { } language)
        {
            Hide();
            return;
        }

        Show();
        _name!.Text = language.NativeName;
        Check!.Owner.SetActive(language == GameText.Current.Language);
        var lit = Highlighted?.Invoke() == ItemID;
        _face!.Color = lit ? FaceHighlighted : Face;
        _face.BorderColor = lit ? BorderHighlighted : Border;
    }
}
