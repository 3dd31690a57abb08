using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;
using CorridorClash.Game.App;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The rating prompt. Each showing starts with five stars to tap and the fifth one pulsing; a tap fixes the
/// stars and shows the close button with either the rate-now and maybe-later choice (four or five stars) or a
/// continue button (one to three). Only the rate button opens the store page and marks the game as rated.
/// Each star's first child is its filled image. The prompt sits on the high layer, above the result panels
/// shown after it.
/// </summary>
public sealed class UIRate : UIPanel
{
    /// <summary>Seconds the body takes to grow to <see cref="Overshoot"/>.</summary>
    public const float GrowSeconds = 0.35f;

    /// <summary>Seconds it then takes to settle at its size.</summary>
    public const float SettleSeconds = 0.15f;

    /// <summary>How far the body grows before it settles at its size.</summary>
    public const float Overshoot = 1.15f;

    /// <summary>The fewest stars that lead to the store page.</summary>
    public const int RateFromStars = 4;

    private static readonly string[] StarNames = ["Star_1", "Star_2", "Star_3", "Star_4", "Star_5"];

    private Action? _settle;

    /// <summary>The hint to tap a star; shown while a star may be chosen.</summary>
    public SceneObject? ClickRoot { get; private set; }

    /// <summary>Closes the prompt; shown once a star is chosen.</summary>
    public SceneObject? Close { get; private set; }

    /// <summary>The pulse of the fifth star while none is chosen.</summary>
    public ScaleLoopAni? Star_5_Ani { get; private set; }

    /// <summary>The rate-now and maybe-later choice, after four or five stars.</summary>
    public SceneObject? RateRoot { get; private set; }

    /// <summary>Closes the prompt; it may come back after the next wait.</summary>
    public SceneObject? MaybeLater { get; private set; }

    /// <summary>Opens the game's store page and marks the game as rated.</summary>
    public SceneObject? RateUs { get; private set; }

    /// <summary>The continue button's group, after one to three stars.</summary>
    public SceneObject? continueRoot { get; private set; }

    /// <summary>Closes the prompt.</summary>
    public SceneObject? ContinuePlay { get; private set; }

    /// <summary>The five stars in order.</summary>
    public SceneObject[] Stars { get; private set; } = [];

    /// <summary>True while a star may be chosen.</summary>
    public bool EnableClick { get; private set; }

    public override IReadOnlyList<string> ChildNames =>
    [
        "Root", "ClickRoot", "Close", .. StarNames, "RateRoot", "MaybeLater", "RateUs", "ContinueRoot", "ContinuePlay",
    ];

    protected override UILayer Layer => UILayer.High;

    /// <summary>Switches the filled image of the first <paramref name="k"/> stars on and of the others off.</summary>
    public void ShowStars(int k)
    {
        for (var i = 0; i < Stars.Length; i++)
        {
            Filled(Stars[i]).SetActive(i < k);
        }
    }

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        ClickRoot = Child("ClickRoot");
        Close = Button("Close");
        Stars = Array.ConvertAll(StarNames, Button);
        Star_5_Ani = Child<ScaleLoopAni>("Star_5");
        RateRoot = Child("RateRoot");
        MaybeLater = Button("MaybeLater");
        RateUs = Button("RateUs");
        continueRoot = Child("ContinueRoot");
        ContinuePlay = Button("ContinuePlay");
        foreach (var star in Stars)
        {
            if (star.Transform.ChildCount == 0)
            {
                throw new UIPanelException($"The star '{star.Name}' of '{TemplatePathOf(Tag)}' has no filled image as its first child.");
            }
        }
    }

    protected override void OnEntered()
    {
        PopUp();
        ShowStars(0);
        Star_5_Ani!.Enabled = true;
        Close!.SetActive(false);
        EnableClick = true;
        ClickRoot!.SetActive(true);
        RateRoot!.SetActive(false);
        continueRoot!.SetActive(false);
        ScreenSounds.Play(ScreenSounds.Show);
    }

    protected override void OnClick(SceneObject Go)
    {
        var name = Go.Name;
        if (name == Close!.Name || name == MaybeLater!.Name || name == ContinuePlay!.Name)
        {
            UIManager.HideUI(UITagType.UIRate);
            ScreenSounds.Play(ScreenSounds.Click);
        }
        else if (name == RateUs!.Name)
        {
            AndroidBase.JumpToMarketByPackageName(ScreenStore.PackageName, true);
            PlayerPrefsManager.Instance().Rated = 1;
            UIManager.HideUI(UITagType.UIRate);
            ScreenSounds.Play(ScreenSounds.Click);
        }
        else if (Array.IndexOf(StarNames, name) is var index and >= 0 && EnableClick)
        {
            Choose(index + 1);
        }
    }

    private void Choose(int k)
    {
        ShowStars(k);
        EnableClick = false;
        RateRoot!.SetActive(k >= RateFromStars);
        continueRoot!.SetActive(k < RateFromStars);
        ClickRoot!.SetActive(false);
        Close!.SetActive(true);
        Stars[^1].Transform.LocalScale = Vector3.One;
        Star_5_Ani!.Enabled = false;
        ScreenSounds.Play(ScreenSounds.ShowStar);
    }

    /// <summary>Grows from nothing past its size and settles; a pop still running is dropped where it is.</summary>
    private void PopUp()
    {
        var body = Root!.Transform;
        body.KillTweens();
        body.LocalScale = Vector3.Zero;
        _settle ??= () => body.ScaleTo(1f, SettleSeconds);
        body.ScaleTo(Overshoot, GrowSeconds).OnComplete(_settle);
    }

    private static SceneObject Filled(SceneObject star) => star.Transform.GetChild(0)!.Owner;
}
