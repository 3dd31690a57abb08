/*
 * Panel used by UI tests that records which of its buttons was clicked. BindUIObjects looks up the
 * children listed in ChildNames, and OnClick then compares the clicked object's name with the
 * bound buttons, so binding has to come first.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>The panel class of the shipped sample template: a title, an OK button and a close button that hides it.</summary>
internal sealed class UISample : UIPanel
{
    public const string PanelTag = "UISample";

    public List<string> Clicks { get; } = new();

    public UiLabel? Title { get; private set; }

    public SceneObject? OkBtn { get; private set; }

    public SceneObject? CloseBtn { get; private set; }

    public override IReadOnlyList<string> ChildNames => ["Root", "Title", "OkBtn", "CloseBtn"];

    protected override UILayer Layer => UILayer.Low;

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        Title = Child<UiLabel>("Title");
        OkBtn = Button("OkBtn");
        CloseBtn = Button("CloseBtn");
    }

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name == OkBtn!.Name)
        {
            Clicks.Add("ok");
        }
        else if (Go.Name == CloseBtn!.Name)
        {
            // Logged before hiding, so the click is on record whatever HideUI does to the panel.
            Clicks.Add("close");
            UIManager.HideUI(PanelTag);
        }
    }
}
