/*
 * Covers the small services a game gets from its platform: a clock moved by hand, the frame rate
 * setting, the defaults for missing services and the fixed screen size. Each test builds its own
 * objects and needs no running world.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Platform;

public class PlatformTests
{
    [Fact]
    public void AManualClockMovesOnlyWhenAdvanced()
    {
        // One minute before midnight, so that advancing by two minutes must also carry over into
        // the next day.
        var start = new DateTime(2026, 3, 7, 23, 59, 0, DateTimeKind.Local);
        var clock = new ManualClock(start);

        Assert.Equal(start, clock.Now);
        clock.Advance(TimeSpan.FromMinutes(2));

        Assert.Equal(new DateTime(2026, 3, 8, 0, 1, 0, DateTimeKind.Local), clock.Now);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(0, FrameRateSetting.PlatformDefault)]
    [InlineData(-5, FrameRateSetting.PlatformDefault)]
    public void TheTargetFrameRateIsReportedWhenItChanges(int asked, int expected)
    {
        // Starts at a value that differs from each expected result, so the first assignment is a
        // real change.
        var setting = new FrameRateSetting { TargetFrameRate = 30 };
        var seen = new List<int>();
        setting.Changed += seen.Add;

        setting.TargetFrameRate = asked;
        // Asking for the same rate again must not raise Changed. For 0 and -5 the event carries
        // PlatformDefault, not the number asked for.
        setting.TargetFrameRate = asked;

        Assert.Equal(expected, setting.TargetFrameRate);
        Assert.Equal([expected], seen);
    }

    [Fact]
    public void MissingServicesGetDefaultsAndGivenOnesStay()
    {
        var services = new ServiceRegistry();
        var screen = new FixedScreen(1080, 2400, 420f);
        // Registered before AddMissing, which must fill only the gaps; the Same check below would
        // catch a replacement.
        services.Set<IScreen>(screen);

        PlatformDefaults.AddMissing(services, "com.example.game", "1.2");

        Assert.Same(screen, services.Get<IScreen>());
        Assert.Equal("com.example.game", services.Get<IAppIdentity>().Id);
        Assert.Equal("1.2", services.Get<IAppIdentity>().Version);
        Assert.NotNull(services.Find<IClock>());
        Assert.NotNull(services.Find<INetworkStatus>());
        Assert.NotNull(services.Find<FrameRateSetting>());
    }

    /// <summary>
    /// One case has a zero width and the other a negative height, so both arguments are checked
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, -1)]
    public void AScreenRefusesSizesBelowOnePixel(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedScreen(width, height));
    }
}
