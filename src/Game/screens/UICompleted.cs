using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The reward card of a won level: one to three stars by the share of buffs collected, the coins earned (the
/// level play has already added them to the balance), and the retry and next buttons. It pops in on focus;
/// each focus sets every text and star afresh.
/// </summary>
public sealed class UICompleted : UIPanel
{
    /// <summary>Seconds of the pop-in.</summary>
    public const float PopSeconds = 0.35f;

    /// <summary>The labels under the three stars: the share of buffs each one stands for.</summary>
    public static readonly string[] StarLabels = ["1%", "50%", "100%"];

    /// <summary>The three empty stars behind the filled ones; never changed.</summary>
    public SceneObject? StarBGs { get; private set; }

    /// <summary>Its children are the filled stars, in order.</summary>
    public SceneObject? Stars { get; private set; }

    /// <summary>The share of buffs under the first star.</summary>
    public UiLabel? Star_1_LvText { get; private set; }

    /// <summary>The share of buffs under the second star.</summary>
    public UiLabel? Star_2_LvText { get; private set; }

    /// <summary>The share of buffs under the third star.</summary>
    public UiLabel? Star_3_LvText { get; private set; }

    /// <summary>The coin badge beside the reward; never changed.</summary>
    public SceneObject? CoinBG { get; private set; }

    /// <summary>The coins this level earned.</summary>
    public UiLabel? CoinRewardText { get; private set; }

    /// <summary>Plays the same level again at once.</summary>
    public SceneObject? RetryBtn { get; private set; }

    /// <summary>Goes on to the start panel with the next level.</summary>
    public SceneObject? NextBtn { get; private set; }

    /// <summary>The coins shown, copied from the buffs collected.</summary>
    public int GetedCoin { get; private set; }

    public override IReadOnlyList<string> ChildNames =>
    [
        "Root", "StarBGs", "Stars", "Star_1_LvText", "Star_2_LvText", "Star_3_LvText", "CoinBG", "CoinRewardText", "RetryBtn",
        "NextBtn",
    ];

    protected override UILayer Layer => UILayer.Low;

    /// <summary>
    /// Stars for <paramref name="geted"/> of <paramref name="total"/> buffs: 3 for all of them (a level without
    /// buffs too), 2 for at least half, else 1.
    /// </summary>
    public static int StarCount(int geted, int total)
    {
        if (geted >= total)
        {
            return 3;
        }

        return total * 0.5f <= geted ? 2 : 1;
    }

    /// <summary>Switches on the first <paramref name="n"/> filled stars and the rest off.</summary>
    public void ShowStars(int n)
    {
        var stars = Stars!.Transform;
        for (var i = 0; i < stars.ChildCount; i++)
        {
            stars.GetChild(i)!.Owner.SetActive(i < n);
        }
    }

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        StarBGs = Child("StarBGs");
        Stars = Child("Stars");
        Star_1_LvText = Child<UiLabel>("Star_1_LvText");
        Star_2_LvText = Child<UiLabel>("Star_2_LvText");
        Star_3_LvText = Child<UiLabel>("Star_3_LvText");
        CoinBG = Child("CoinBG");
        CoinRewardText = Child<UiLabel>("CoinRewardText");
        RetryBtn = Button("RetryBtn");
        NextBtn = Button("NextBtn");
    }

    protected override void OnEntered()
    {
        if (ScreenPlay.Find(nameof(UICompleted)) is not { } play)
        {
            return;
        }

        GetedCoin = play.GetedBuffCount;
        CoinRewardText!.Text = ScreenTexts.Number(GetedCoin);
        Star_1_LvText!.Text = StarLabels[0];
        Star_2_LvText!.Text = StarLabels[1];
        Star_3_LvText!.Text = StarLabels[2];
        ShowStars(StarCount(play.GetedBuffCount, play.TotalBuffCount));
        var body = Root!.Transform;
        // A card shown again before its pop-in ended starts the pop-in over.
        body.KillTweens();
        body.LocalScale = Vector3.Zero;
        body.ScaleTo(1f, PopSeconds);
    }

    protected override void OnClick(SceneObject Go)
    {
        var name = Go.Name;
        if ((name != RetryBtn!.Name && name != NextBtn!.Name) || ScreenPlay.Find(nameof(UICompleted)) is not { } play)
        {
            return;
        }

        if (name == RetryBtn.Name)
        {
            // Straight back into play on the same level.
            FlurryMgr.Instance.RetryGame(play.PlayingLv);
            play.RePlay();
            UIManager.HideAll();
            UIManager.ShowUI(UITagType.UIPlay);
        }
        else
        {
            FlurryMgr.Instance.TapContinue(play.PlayingLv);
            play.PlayLv();
            UIManager.HideAll();
            UIManager.ShowUI(UITagType.UIStart);
        }

        ScreenAds.ShowInterstitial();
        ScreenSounds.Play(ScreenSounds.Click);
    }
}
