using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// A loading cover that hands over to the start panel the moment it is focused: it hides itself from within
/// its own focus and shows "UIStart". Nothing in the game shows it; the scene-loading screen is another object.
/// </summary>
public sealed class UIStartLoading : UIPanel
{
    /// <summary>The black cover; bound, not animated here.</summary>
    public UiGroup? BlackMask { get; private set; }

    public override IReadOnlyList<string> ChildNames => ["Root", "BlackMask"];

    protected override UILayer Layer => UILayer.Low;

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        BlackMask = Child<UiGroup>("BlackMask");
    }

    protected override void OnEntered()
    {
        UIManager.HideUI(UITagType.UIStartLoading);
        UIManager.ShowUI(UITagType.UIStart);
    }
}
