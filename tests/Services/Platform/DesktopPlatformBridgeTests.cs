using System.Globalization;
using CorridorClash.Services.Platform;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Platform;

public sealed class DesktopPlatformBridgeTests : IDisposable
{
    private const string Page = "https://corridorclash.example/store";

    private readonly LogCapture _log = new();
    private readonly RecordingProcessStarter _processes = new();
    private readonly MemoryClipboard _clipboard = new();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("com.game.vorn.corridor")]
    [InlineData("x; rm -rf ~ \"$(id)\" --help")]
    public void TheStorePageOpensTheFixedAddressThroughTheUrlOpenerWithoutAShell(string packageName)
    {
        var bridge = Bridge(new InstalledPrograms("xdg-open"));

        bridge.JumpToMarketByPackageName(packageName, true);
        bridge.JumpToMarket();

        Assert.All(_processes.Started, start =>
        {
            Assert.Equal("/usr/bin/xdg-open", start.FileName);
            Assert.Equal([Page], start.ArgumentList);
            Assert.Equal("", start.Arguments);
            Assert.False(start.UseShellExecute);
        });
        Assert.Equal(2, _processes.Started.Count);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void WithoutTheUrlOpenerTheStorePageIsAnErrorLineAndNothingStarts()
    {
        var bridge = Bridge(new InstalledPrograms("notify-send"));

        bridge.JumpToMarket();

        Assert.Empty(_processes.Started);
        Assert.Equal("cannot open the store page: xdg-open is not installed", Assert.Single(_log.Errors));
    }

    [Fact]
    public void AUrlOpenerThatWillNotStartIsAnErrorLineNotAnException()
    {
        _processes.Fails = true;
        var bridge = Bridge(new InstalledPrograms("xdg-open"));

        bridge.JumpToMarket();

        Assert.StartsWith("cannot open the store page: xdg-open did not start", Assert.Single(_log.Errors));
    }

    [Fact]
    public void ANotificationWithoutDelayGoesToTheNotifierAsSeparateArgumentsAfterTheOptionsEnd()
    {
        var bridge = Bridge(new InstalledPrograms("notify-send"));

        bridge.SetSecondNotification("ticker", "-u critical", "Your \"energy\" is full; $HOME", 3, 0);

        var start = Assert.Single(_processes.Started);
        Assert.Equal("/usr/bin/notify-send", start.FileName);
        Assert.Equal(["--app-name=CorridorClash", "--", "-u critical", "Your \"energy\" is full; $HOME"], start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void WithoutTheNotifierTheNotificationIsLogged()
    {
        var bridge = Bridge(new InstalledPrograms("xdg-open"));

        bridge.SetHourNotification("ticker", "Come back", "The maze misses you", 4, 0);

        Assert.Empty(_processes.Started);
        Assert.Empty(_log.Errors);
        Assert.Equal("notification (no notify-send installed to show it): Come back: The maze misses you", Assert.Single(_log.Infos));
    }

    [Fact]
    public void AScheduledNotificationComesOnceWhenItsTimeHasComeAndACancelledOneNever()
    {
        var time = new ManualTime();
        var bridge = Bridge(new InstalledPrograms("notify-send"), time);
        bridge.SetSecondNotification("t", "Soon", "in a minute", 1, 60);
        bridge.SetHourNotification("t", "Later", "in an hour", 2, 1);
        bridge.CancelPendingNotification(2);

        time.Advance(TimeSpan.FromSeconds(59));
        bridge.Tick();
        Assert.Empty(_processes.Started);
        time.Advance(TimeSpan.FromHours(2));
        bridge.Tick();
        bridge.Tick();

        Assert.Equal("Soon", Assert.Single(_processes.Started).ArgumentList[2]);
        Assert.Equal(0, bridge.PendingNotifications);
    }

    [Fact]
    public void ARepeatingNotificationComesBackEveryPeriod()
    {
        var time = new ManualTime();
        var bridge = Bridge(new InstalledPrograms("notify-send"), time);
        bridge.SetRepeatNotification("t", "Daily", "a new maze", 5, 1);

        for (var day = 0; day < 3; day++)
        {
            time.Advance(TimeSpan.FromDays(1));
            bridge.Tick();
        }

        Assert.Equal(3, _processes.Started.Count);
        Assert.Equal(1, bridge.PendingNotifications);
    }

    [Fact]
    public void AVibrationAsksForABriefShakeThatGrowsWithTheIndex()
    {
        var bridge = Bridge(new InstalledPrograms());
        var shakes = new List<(float Seconds, float Strength)>();
        bridge.Shake += (seconds, strength) => shakes.Add((seconds, strength));

        bridge.setVibrator(5);
        bridge.setVibrator(1);

        Assert.Equal([0.15f, 0.15f], shakes.Select(s => s.Seconds));
        Assert.Equal([0.1, 0.02], shakes.Select(s => Math.Round(s.Strength, 6)));
    }

    [Fact]
    public void CopyingPutsTheTextOnTheWindowsClipboard()
    {
        Bridge(new InstalledPrograms()).CopyString("CC-7731");

        Assert.Equal("CC-7731", _clipboard.Text);
    }

    [Fact]
    public void WithoutAClipboardCopyingIsAnErrorLineThatLeavesTheTextOut()
    {
        var bridge = new DesktopPlatformBridge(new DesktopBridgeSettings { StorePageUrl = Page }, clipboard: null,
            _processes, new InstalledPrograms());

        bridge.CopyString("CC-7731");

        Assert.DoesNotContain("CC-7731", Assert.Single(_log.Errors));
    }

    [Fact]
    public void TheCountryAnswersComeFromTheCulture()
    {
        var bridge = new DesktopPlatformBridge(new DesktopBridgeSettings { StorePageUrl = Page }, _clipboard, _processes,
            new InstalledPrograms(), culture: () => new CultureInfo("ja-JP"));

        Assert.Equal(
            ["81", "JP", "JPN", new RegionInfo("ja-JP").DisplayName],
            [bridge.getCountryZipCode(), bridge.getCountry(), bridge.getISO3Country(), bridge.getDisplayContry()]);
        Assert.True(bridge.IsLaterTo19());
    }

    [Fact]
    public void AnUnsafeStorePageSettingIsRefusedAtStartUp()
    {
        Assert.Throws<ArgumentException>(() =>
            new DesktopPlatformBridge(new DesktopBridgeSettings { StorePageUrl = "http://corridorclash.example/" }));
    }

    private DesktopPlatformBridge Bridge(InstalledPrograms programs, TimeProvider? time = null) =>
        new(new DesktopBridgeSettings { StorePageUrl = Page }, _clipboard, _processes, programs, time);
}
