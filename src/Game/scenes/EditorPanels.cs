/*
 * Lays out the level editor's interface in code and hands back the component that drives it. Build
 * makes the canvas, the touch area and two panels, then fills the panels through small helpers
 * that place nodes from the top-left of a panel's content area. The fields, buttons and status
 * label are passed to LvEditorUI, and the summary label to LvEditorInfo. The camera control leaves
 * through the out parameter, for the caller to finish setting up.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The editor's interface: a touch area behind everything that pans and zooms the camera, a control strip at
/// the top (level field, load, file-name field, save, status line) and the level summary at the bottom. The
/// board shows between the two.
/// </summary>
public static class EditorPanels
{
    public static readonly Color PanelBack = new(18, 28, 40, 215);
    public static readonly Color FieldBack = new(240, 244, 248);
    public static readonly Color FieldText = new(20, 28, 36);
    public static readonly Color LoadBack = Color.FromHex("#2F8CFF");
    public static readonly Color SaveBack = Color.FromHex("#2EAD6B");

    /// <summary>Height of the control strip at the top, in interface units.</summary>
    public const float TopHeight = 330f;

    /// <summary>Height of the summary at the bottom, in interface units.</summary>
    public const float BottomHeight = 440f;

    /// <summary>
    /// Used twice per panel, outside it as the gap to the canvas edge and inside it as the content
    /// inset: a 330-high strip leaves 330 - 48 = 282 for its rows.
    /// </summary>
    private const float Margin = 24f;
    private const float RowHeight = 96f;

    /// <summary>Builds the interface on a canvas of its own; the camera control moves <paramref name="camera"/>.</summary>
    public static LvEditorUI Build(World world, GameCamera camera, out EditorCameraControl cameraControl)
    {
        var canvas = world.CreateObject("EditorCanvas");
        GameCanvas.AddTo(canvas);

        var lookAround = world.CreateObject("LookAround", canvas.Transform);
        lookAround.AddComponent<UiRect>().Stretch();
        // The clear image shows nothing; it is there as a raycast target, so that touches land on
        // the object that carries the camera control.
        lookAround.AddComponent(new UiImage { Color = Color.Clear, RaycastTarget = true });
        cameraControl = lookAround.AddComponent(new EditorCameraControl { Camera = camera });

        var top = Panel(world, canvas, "Controls", new Vector2(0f, 0f), TopHeight);
        Caption(world, top, "Level", 0f);
        // Columns are set by hand with 20 between them: this field spans 190 to 410 and the button
        // starts at 430. Changing a width means moving what stands to its right.
        var lvField = Field(world, top, "LvInputText", 190f, 0f, 220f, maxLength: 6);
        var load = Button(world, top, "LoadBtn", "Load", 430f, 0f, 200f, LoadBack);
        Hint(world, top, "Enter loads\nN: new placement", 650f, 0f);
        // The second row starts at 96 + 16 = 112 and ends at 208; the status line below starts at
        // 2 * 96 + 40 = 232.
        Caption(world, top, "File", RowHeight + 16f);
        var fileField = Field(world, top, "FileNameText", 190f, RowHeight + 16f, 440f, LevelFileName.MaxLength);
        var save = Button(world, top, "SaveBtn", "Save", 650f, RowHeight + 16f, 200f, SaveBack);
        var status = Text(world, top, "Status", new Vector2(30f, 2f * RowHeight + 40f), new Vector2(930f, 60f), 34f);
        status.Color = LvEditorUI.StatusColor;

        var bottom = Panel(world, canvas, "Summary", new Vector2(0f, 1f), BottomHeight);
        // The height takes off both insets, 440 - 48 = 392, so the label fills the content area
        // from top to bottom.
        var info = Text(world, bottom, "InfoText", new Vector2(20f, 0f), new Vector2(940f, BottomHeight - 2f * Margin), 34f);
        info.Wrap = true;
        info.VerticalAlignment = UiVerticalAlignment.Top;
        info.Color = LvEditorUI.StatusColor;
        bottom.AddComponent(new LvEditorInfo { InfoText = info });

        // Added last because it needs the controls built above.
        return canvas.AddComponent(new LvEditorUI
        {
            LvInputText = lvField,
            LoadBtn = load,
            FileNameText = fileField,
            SaveBtn = save,
            StatusText = status,
        });
    }

    // A strip across the canvas at its top (pivot y 0) or bottom (pivot y 1); its content node, inset by the
    // margin, is returned, and the rows are laid out in that.
    private static SceneObject Panel(World world, SceneObject canvas, string name, Vector2 anchor, float height)
    {
        // The anchors span the full width, so SizeDelta.X is a difference: the panel is the canvas
        // width less 48. Both anchors share one y, so SizeDelta.Y is the height itself.
        var panel = world.CreateObject(name, canvas.Transform);
        var rect = panel.AddComponent<UiRect>();
        rect.AnchorMin = anchor with { X = 0f };
        rect.AnchorMax = anchor with { X = 1f };
        rect.Pivot = new Vector2(0.5f, anchor.Y);
        rect.SizeDelta = new Vector2(-2f * Margin, height);
        // Y grows downwards, so the top strip moves down by the margin and the bottom one up. The
        // exact comparison holds because callers pass a literal 0 or 1.
        rect.AnchoredPosition = new Vector2(0f, anchor.Y == 0f ? Margin : -Margin);
        panel.AddComponent(new UiImage { Color = PanelBack, Shape = UiShape.RoundedRectangle, CornerRadius = 28f });
        var content = world.CreateObject("Content", panel.Transform);
        content.AddComponent<UiRect>().Stretch(Margin, Margin, Margin, Margin);
        // Callers get the inset node, not the panel, so whatever they add lands inside the margin.
        return content;
    }

    // A node at (x, y) from its parent's top-left.
    private static SceneObject Node(World world, SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var obj = world.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        // Anchor and pivot both sit at the top-left, so the position is the node's own corner and
        // does not depend on either size.
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return obj;
    }

    private static UiLabel Text(World world, SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize)
    {
        var obj = Node(world, parent, name, at, size);
        return obj.AddComponent(new UiLabel { FontSize = fontSize, HorizontalAlignment = UiHorizontalAlignment.Left });
    }

    private static void Caption(World world, SceneObject parent, string text, float y)
    {
        // The object's name comes from its text, as "Level" gives "LevelCaption". The column spans
        // 30 to 180, just short of the fields at 190.
        var label = Text(world, parent, text + "Caption", new Vector2(30f, y), new Vector2(150f, RowHeight), 44f);
        label.Text = text;
        label.Color = LvEditorUI.StatusColor;
    }

    private static void Hint(World world, SceneObject parent, string text, float x, float y)
    {
        var label = Text(world, parent, "Hint", new Vector2(x, y), new Vector2(330f, RowHeight), 30f);
        label.Text = text;
        label.Color = new Color(160, 178, 194);
    }

    private static UiTextInput Field(World world, SceneObject parent, string name, float x, float y, float width,
        int maxLength)
    {
        var obj = Node(world, parent, name, new Vector2(x, y), new Vector2(width, RowHeight));
        obj.AddComponent(new UiImage { Color = FieldBack, Shape = UiShape.RoundedRectangle, CornerRadius = 14f });
        // The text is inset by 20 on the left and right: a 220-wide field leaves 180 for it.
        var text = Node(world, obj, "Text", new Vector2(20f, 0f), new Vector2(width - 40f, RowHeight));
        var label = text.AddComponent(new UiLabel
        {
            FontSize = 46f,
            Color = FieldText,
            HorizontalAlignment = UiHorizontalAlignment.Left,
        });
        // The input sits on the background's object, so the whole box belongs to the field, and it
        // reaches its text through the child label.
        return obj.AddComponent(new UiTextInput { Label = label, MaxLength = maxLength });
    }

    private static UiButton Button(World world, SceneObject parent, string name, string caption, float x, float y,
        float width, Color back)
    {
        var obj = Node(world, parent, name, new Vector2(x, y), new Vector2(width, RowHeight));
        obj.AddComponent(new UiImage { Color = back, Shape = UiShape.RoundedRectangle, CornerRadius = 20f });
        var button = obj.AddComponent<UiButton>();
        // The caption is a child the size of the button. No click handler is attached here; the
        // button goes back to Build, which passes it to LvEditorUI.
        var label = Node(world, obj, "Caption", Vector2.Zero, new Vector2(width, RowHeight));
        label.AddComponent(new UiLabel { Text = caption, FontSize = 46f, Color = Color.White });
        return button;
    }
}
