/*
 * Checks which of two backdrop objects AdBgMgr leaves active for a given local hour, in a world
 * whose clock is moved by hand.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ads;

namespace CorridorClash.Tests.Game.Ads;

public sealed class AdBgMgrTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(18, true)]
    [InlineData(19, false)]
    [InlineData(23, false)]
    public void TheDayBackdropShowsFromSixToEighteenAndTheNightOneOtherwise(int hour, bool day)
    {
        using var world = new World();
        var clock = new ManualClock(new DateTime(2026, 3, 7, hour, 30, 0, DateTimeKind.Local));
        world.Services.Set<IClock>(clock);
        var white = world.CreateObject("White");
        var black = world.CreateObject("Black");
        world.CreateObject("AdArea").AddComponent(new AdBgMgr { WhiteBG = white, BlackBG = black });

        world.RunFrame(0.02f);
        // The backdrop chosen first must stay: starting at 12:30, the second frame runs at 00:30,
        // yet the day one is still expected.
        clock.Advance(TimeSpan.FromHours(12));
        world.RunFrame(0.02f);

        Assert.Equal(day, white.ActiveSelf);
        Assert.Equal(!day, black.ActiveSelf);
    }
}
