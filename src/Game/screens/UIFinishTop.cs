using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The top strip of a won level, under the reward card: the level number and a home button. Its focus sends the
/// level-result event, asks for an interstitial and gives the rating prompt its chance.
/// </summary>
public sealed class UIFinishTop : UIPanel
{
    /// <summary>"Level " and the number of the level won.</summary>
    public UiLabel? LevelText { get; private set; }

    /// <summary>Goes to the start panel with the next level, without an interstitial.</summary>
    public SceneObject? HomeBtn { get; private set; }

    public override IReadOnlyList<string> ChildNames => ["Root", "LevelText", "HomeBtn"];

    protected override UILayer Layer => UILayer.Low;

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        LevelText = Child<UiLabel>("LevelText");
        HomeBtn = Button("HomeBtn");
    }

    protected override void OnEntered() => ResultScreen.EnterWon(nameof(UIFinishTop), LevelText!);

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name == HomeBtn!.Name)
        {
            ResultScreen.Home(nameof(UIFinishTop));
        }
    }
}
