/*
 * Checks the rating prompt: its opening animation, the choice of a star, the groups of buttons
 * shown before and after that choice, and what each button does. Open shows the prompt through
 * RateMgr and waits for the body to settle, and the tests then tap stars and buttons by name. The
 * first star tapped fixes the rating and brings up the ways out, so tests of the buttons must tap
 * a star first. Only the rate-now button marks the game as rated and calls the store.
 */
using System.Numerics;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UIRateTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UIRate Panel => _rig.Panel<UIRate>();

    [Fact]
    public void Each_showing_starts_with_no_star_the_fifth_pulsing_and_no_way_out_but_a_star()
    {
        Open();

        Assert.Equal([UITagType.UIRate, UITagType.UIStart], _rig.Stack);
        Assert.Equal(0, FilledStars());
        Assert.True(Panel.EnableClick);
        Assert.Equal((false, true, false, false),
            (Panel.Close!.ActiveSelf, Panel.ClickRoot!.ActiveSelf, Panel.RateRoot!.ActiveSelf, Panel.continueRoot!.ActiveSelf));
        // Gathers the fifth star's size over 20 frames, because a single frame could catch the
        // pulse near its normal size.
        var sizes = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            _rig.Run(1);
            sizes.Add(Panel.Stars[4].Transform.LocalScale.X);
        }

        Assert.True(sizes.Max() > 1.05f, "the fifth star does not pulse");
        Assert.Equal(1f, Panel.Stars[0].Transform.LocalScale.X);
    }

    [Fact]
    public void The_body_pops_past_its_size_and_settles()
    {
        // Shown directly and not through Open, whose wait would skip the animation being measured.
        UIManager.ShowUI(UITagType.UIRate);
        var body = Panel.Root!.Transform;
        Assert.Equal(Vector3.Zero, body.LocalScale);

        var largest = 0f;
        for (var i = 0; i < 30; i++)
        {
            _rig.Run(1);
            largest = MathF.Max(largest, body.LocalScale.X);
        }

        // The peak can fall between two frames, hence the tolerance. The resting size below is
        // compared exactly, so the animation must finish on one and not merely near it.
        Assert.Equal(UIRate.Overshoot, largest, 0.01f);
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    /// <summary>The star tapped, and whether the rate-now group or the continue group then shows.</summary>
    public static TheoryData<int, bool> Choices => new()
    {
        { 1, false }, { 2, false }, { 3, false }, { 4, true }, { 5, true },
    };

    /// <summary>
    /// Object names count stars from 1 while Panel.Stars counts from 0, so Star_5 is Stars[4].
    /// Tapping star 3 fills three stars and shows the continue group; star 4 fills four and shows
    /// the rate-now group.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void A_star_fixes_the_rating_and_offers_the_store_only_for_four_or_five(int k, bool offersStore)
    {
        Open();

        _rig.Tap<UIRate>("Star_" + k);

        Assert.Equal(k, FilledStars());
        Assert.False(Panel.EnableClick);
        Assert.Equal((offersStore, !offersStore), (Panel.RateRoot!.ActiveSelf, Panel.continueRoot!.ActiveSelf));
        Assert.Equal((false, true), (Panel.ClickRoot!.ActiveSelf, Panel.Close!.ActiveSelf));
        Assert.Equal([ScreenSounds.ShowStar], _rig.PlayedSince);
        // The pulse stops at the star's own size, and the chosen stars stay in view.
        _rig.Run(20);
        Assert.Equal(Vector3.One, Panel.Stars[4].Transform.LocalScale);
        // ActiveInHierarchy also looks at the parents, so hiding ClickRoot must not take the stars
        // with it.
        Assert.All(Panel.Stars, s => Assert.True(s.ActiveInHierarchy));
    }

    [Fact]
    public void A_second_star_after_the_choice_changes_nothing()
    {
        Open();
        _rig.Tap<UIRate>("Star_2");
        _rig.Forget();

        // Star 5 would bring up the rate-now group if it still counted, so the continue group
        // staying up shows that the tap was ignored.
        _rig.Tap<UIRate>("Star_5");

        Assert.Equal(2, FilledStars());
        Assert.True(Panel.continueRoot!.ActiveSelf);
        Assert.Empty(_rig.PlayedSince);
    }

    /// <summary>The star chosen first (0 for none), the button, and whether the game is then marked rated.</summary>
    public static TheoryData<int, string, bool> Exits => new()
    {
        { 2, "Close", false },
        { 5, "Close", false },
        { 4, "MaybeLater", false },
        { 3, "ContinuePlay", false },
        { 5, "RateUs", true },
    };

    /// <summary>
    /// The row with five stars and Close shows that a high rating alone does not mark the game as
    /// rated; that takes the RateUs button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Exits))]
    public void A_button_closes_the_prompt_and_only_rate_now_opens_the_store(int star, string button, bool rated)
    {
        Open();
        // The buttons stay hidden until a star is chosen. The Forget that follows drops the star's
        // sound, which leaves only the click to be checked.
        _rig.Tap<UIRate>("Star_" + star);
        _rig.Forget();

        _rig.Tap<UIRate>(button);

        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Equal([ScreenSounds.Click], _rig.PlayedSince);
        Assert.Equal(rated ? 1 : 0, _rig.Prefs.Rated);
        var calls = _rig.Bridge.Calls.Where(c => c.Method == "JumpToMarketByPackageName").ToList();
        Assert.Equal(rated ? 1 : 0, calls.Count);
        if (rated)
        {
            Assert.Equal([ScreenRig.AppId, true], calls[0].Arguments);
        }
    }

    [Fact]
    public void The_next_showing_asks_again_from_the_start()
    {
        Open();
        _rig.Tap<UIRate>("Star_4");
        _rig.Tap<UIRate>("MaybeLater");

        // The choice of star 4 had switched clicking off and filled four stars, so this showing
        // has to undo both.
        Open();

        Assert.Equal(0, FilledStars());
        Assert.True(Panel.EnableClick);
        Assert.Equal((false, true, false), (Panel.Close!.ActiveSelf, Panel.ClickRoot!.ActiveSelf, Panel.RateRoot!.ActiveSelf));
        _rig.Tap<UIRate>("Star_1");
        Assert.Equal(1, FilledStars());
    }

    [Fact]
    public void The_prompt_stays_above_low_panels_shown_after_it()
    {
        Open();

        UIManager.ShowUI(UITagType.UISetting);

        Assert.Equal([UITagType.UIRate, UITagType.UISetting, UITagType.UIStart], _rig.Stack);
        // The last child of the canvas is the top of the stack, so the prompt must keep that place
        // when another panel is added.
        Assert.Equal(UIManager.Canvas!.Transform.ChildCount - 1, Panel.ThisPanel!.Transform.GetSiblingIndex());
    }

    private void Open()
    {
        RateMgr.Instance!.ShowRate();
        _rig.Wait(0.6f);
        // Taps need the star row where the settled body puts it; the pulse only grows the fifth star a little.
        _rig.Forget();
    }

    /// <summary>
    /// A star counts as filled when its first child is active, so the children's order in the panel
    /// matters.
    /// </summary>
    private int FilledStars() => Panel.Stars.Count(s => s.Transform.GetChild(0)!.Owner.ActiveSelf);
}
