/*
 * Checks the coin counter in its two modes: with UpdateSelf it follows the saved balance each
 * frame, without it the caller sets the number. Counter builds the badge, label and component, and
 * the tests then call the counter or run frames. The balance is set through the shared
 * PlayerPrefsManager before the counter is made, wherever the result depends on it.
 */
using System.Numerics;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class PlayerCoinTests : IDisposable
{
    private readonly WidgetWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_counter_shows_the_balance_and_follows_it_on_the_next_frame()
    {
        Prefs.PlayerCoin = 120;
        var (coin, text) = Counter();
        var shownAtOnce = text.Text;

        Prefs.PlayerCoin = 135;
        var beforeFrame = text.Text;
        _ui.Frames(1);

        Assert.Equal("120", shownAtOnce);
        Assert.Equal("120", beforeFrame);
        Assert.Equal("135", text.Text);
        Assert.Equal(135, coin.CurShowCoin);
    }

    [Theory]
    [InlineData(10, 51)]
    [InlineData(24, 51)]
    [InlineData(25, 51)]
    [InlineData(100, 54)]
    [InlineData(1000, 60)]
    public void Each_arriving_coin_counts_up_by_one_or_a_25th_of_a_large_batch_never_past_the_balance(int batch, int shown)
    {
        Prefs.PlayerCoin = 60;
        var (coin, text) = Counter(updateSelf: false);
        // Starts the display at 50, ten short of the balance, so that both the step and the cap
        // can show.
        coin.UpdateCoin(50);

        coin.GetCoinAct(batch);

        // Batches of 10, 24 and 25 add 1, and 100 adds 100 / 25 = 4. For 1000 the step would be
        // 40, but 50 + 40 passes the balance and stops at 60.
        Assert.Equal(shown, coin.CurShowCoin);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
    }

    [Fact]
    public void An_arriving_coin_bumps_the_badge_to_a_tenth_larger_and_back()
    {
        Prefs.PlayerCoin = 10;
        var (coin, _) = Counter(updateSelf: false);

        coin.GetCoinAct(3);
        // Three frames reach the peak and four more bring the badge back, so the two readings
        // depend on these counts.
        _ui.Frames(3);
        var top = coin.CoinBG!.Transform.LocalScale;
        _ui.Frames(4);

        Assert.Equal(new Vector3(1.1f), top);
        Assert.Equal(Vector3.One, coin.CoinBG.Transform.LocalScale);
    }

    [Fact]
    public void A_counter_left_to_its_caller_holds_what_it_is_told()
    {
        Prefs.PlayerCoin = 500;
        var (coin, text) = Counter(updateSelf: false);

        coin.UpdateCoin(7);
        _ui.Frames(2);
        var told = text.Text;
        coin.CoinCompletedAct(480);

        // The 500 balance is ignored for two frames, and the later 480 shows without a frame being
        // run.
        Assert.Equal("7", told);
        Assert.Equal("480", text.Text);
    }

    [Fact]
    public void The_instance_is_the_counter_switched_on_last()
    {
        var (first, _) = Counter();
        var (second, _) = Counter();

        // Counter switched the second one on last; turning the first off and on again makes it the
        // latest.
        first.Owner.SetActive(false);
        first.Owner.SetActive(true);

        Assert.Same(first, PlayerCoin.Instance);
        Assert.NotSame(second, PlayerCoin.Instance);
    }

    [Fact]
    public void The_badge_position_is_its_centre_on_the_canvas()
    {
        var (coin, _) = Counter();

        Assert.Equal(new Vector3(100f, 50f, 0f), coin.CoinBGPosition);
    }

    private static PlayerPrefsManager Prefs => PlayerPrefsManager.Instance();

    private (PlayerCoin Coin, UiLabel Text) Counter(bool updateSelf = true)
    {
        var badge = _ui.Node("CoinBG", x: 100f, y: 50f, w: 80f, h: 80f);
        var label = _ui.World.CreateObject("CoinText", badge.Transform).AddComponent<UiLabel>();
        var holder = _ui.World.CreateObject("Coin");
        // The holder is off while the component is attached, so the counter is switched on at
        // SetActive(true), with its label and badge in place.
        holder.SetActive(false);
        var coin = holder.AddComponent(new PlayerCoin { CoinText = label, CoinBG = badge, UpdateSelf = updateSelf });
        holder.SetActive(true);
        return (coin, label);
    }
}
