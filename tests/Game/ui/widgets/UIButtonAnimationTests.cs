/*
 * Checks how a button changes size under a press, driven frame by frame through WidgetWorld. Each
 * test puts a node under the pointer spot (540, 960), attaches the animation, then presses,
 * releases or waits and compares scales. Pointer runs one frame itself, so Pointer followed by
 * Frames(5) makes six frames, while a lone Pointer leaves the tween one frame in.
 */
using System.Numerics;
using CorridorClash.Engine.Tweening;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class UIButtonAnimationTests : IDisposable
{
    private readonly WidgetWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(BtnScaleType.None, 1.1f)]
    [InlineData(BtnScaleType.Big, 1.1f)]
    [InlineData(BtnScaleType.Small, 0.9f)]
    public void A_press_eases_to_its_size_in_a_tenth_of_a_second_and_the_release_back(BtnScaleType type, float factor)
    {
        var button = _ui.Node("Button");
        button.Transform.LocalScale = new Vector3(2f);
        button.AddComponent(new UIButtonAnimation { BtnScale = type });

        // Six frames of 0.02 s: five add up to a hair under 0.1 s in single precision.
        _ui.Pointer(540f, 960f, true);
        _ui.Frames(5);
        var held = button.Transform.LocalScale;
        _ui.Pointer(540f, 960f, false);
        _ui.Frames(5);

        // The factor multiplies the scale the button had before the press: a start of 2 goes to
        // 2.2 or 1.8, and the release returns to 2 rather than to 1.
        Assert.Equal(new Vector3(2f * factor), held);
        Assert.Equal(new Vector3(2f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_release_before_the_press_ends_eases_back_from_where_the_press_got()
    {
        var button = _ui.Node("Button");
        var animation = button.AddComponent<UIButtonAnimation>();

        _ui.Pointer(540f, 960f, true);
        var pressed = button.Transform.LocalScale.X;
        _ui.Pointer(540f, 960f, false);

        // One frame is 0.02 s of a 0.1 s tween, so the curve is read at 0.2. The release covers
        // that same share of the way from pressed back to 1.
        var oneFrame = Easing.Evaluate(Easing.Default, 0.2f);
        Assert.Equal(1f - 0.1f * oneFrame, pressed, 5);
        Assert.Equal(pressed + (1f - pressed) * oneFrame, button.Transform.LocalScale.X, 5);
        Assert.True(animation.ClickTween!.IsActive);
    }

    [Fact]
    public void The_press_runs_in_real_time_while_the_game_is_paused()
    {
        var button = _ui.Node("Button");
        button.AddComponent<UIButtonAnimation>();
        _ui.World.Time.TimeScale = 0f;

        _ui.Pointer(540f, 960f, true);
        _ui.Frames(5);

        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
    }

    [Fact]
    public void Switched_off_mid_press_it_drops_the_tween_and_is_its_own_size_at_once()
    {
        var button = _ui.Node("Button");
        var target = _ui.Node("Icon", parent: button);
        var animation = button.AddComponent(new UIButtonAnimation { TarTrf = target.Transform });

        _ui.Pointer(540f, 960f, true);
        button.SetActive(false);
        _ui.Frames(3);

        // With TarTrf set, the press scales the icon and not the button that catches the pointer,
        // so both must read 1 here.
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Null(animation.ClickTween);
    }
}
