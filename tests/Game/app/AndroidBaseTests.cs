/*
 * Tests the static AndroidBase wrappers, which pass calls from the game to a platform bridge found
 * in the world's services. Tests that register the recording bridge check the method name,
 * arguments and answers; the one that does not register it checks that calls are dropped with an
 * error and a neutral answer. Both tables name wrappers by string, and Invoke turns a name into a
 * call with fixed arguments that the expected values rely on.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.App;

public sealed class AndroidBaseTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly World _world = new();
    /// <summary>
    /// Creating the bridge does not connect it. A test has to register it in the world's services,
    /// and leaving that out is how the missing platform class is produced.
    /// </summary>
    private readonly RecordingPlatformBridge _bridge = new();

    /// <summary>Each wrapper, the platform method it reaches and the arguments that method receives, in order.</summary>
    public static TheoryData<string, string, object[]> Wrappers => new()
    {
        { "JumpToMarket", "JumpToMarket", [] },
        { "JumpToMarketByPackageName", "JumpToMarketByPackageName", ["com.game.vorn.corridor", true] },
        { "ShowNotification", "SetNotification", ["tick", "Title", "Text", 7, 3] },
        { "ShowNotificationRepeat", "SetRepeatNotification", ["tick", "Title", "Text", 7, 3] },
        { "ShowSecondNotification", "SetSecondNotification", ["tick", "Title", "Text", 7, 3] },
        { "ShowHourNotification", "SetHourNotification", ["tick", "Title", "Text", 7, 3] },
        { "CancelShowingNotify", "ClearShowingNotification", [] },
        { "CancelNotifyById", "CancelPendingNotification", [9] },
        { "IsLaterTo19", "IsLaterTo19", [] },
        { "CopyText", "CopyString", ["copied"] },
        { "SetVibrator", "setVibrator", [5] },
        { "GetCountryZipCode", "getCountryZipCode", [] },
        { "GetCountry", "getCountry", [] },
        { "GetDisplayContry", "getDisplayContry", [] },
        { "GetISO3Country", "getISO3Country", [] },
    };

    /// <summary>Each wrapper, its platform method, and what it answers when there is no platform class.</summary>
    public static TheoryData<string, string, object?> Dropped => new()
    {
        { "JumpToMarket", "JumpToMarket", null },
        { "JumpToMarketByPackageName", "JumpToMarketByPackageName", null },
        { "ShowNotification", "SetNotification", null },
        { "ShowNotificationRepeat", "SetRepeatNotification", null },
        { "ShowSecondNotification", "SetSecondNotification", null },
        { "ShowHourNotification", "SetHourNotification", null },
        { "CancelShowingNotify", "ClearShowingNotification", null },
        { "CancelNotifyById", "CancelPendingNotification", null },
        { "IsLaterTo19", "IsLaterTo19", false },
        { "CopyText", "CopyString", null },
        { "SetVibrator", "setVibrator", null },
        { "GetCountryZipCode", "getCountryZipCode", "" },
        { "GetCountry", "getCountry", "" },
        { "GetDisplayContry", "getDisplayContry", "" },
        { "GetISO3Country", "getISO3Country", "" },
    };

    public void Dispose()
    {
        // The world goes first so that anything logged while it shuts down is still captured.
        _world.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// The four notification wrappers take their last two numbers in the opposite order from the
    /// platform: Invoke passes 3, 7 and the bridge must receive 7, 3. Using two different numbers
    /// is what makes a lost swap visible.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wrappers))]
    public void EachWrapperMakesOneCallOfItsPlatformMethodWithTheArgumentsInThePlatformsOrder(
        string wrapper, string method, object[] arguments)
    {
        _world.Services.Set<IPlatformBridge>(_bridge);

        Invoke(wrapper);

        // Single also fails when a wrapper calls the platform twice.
        var call = Assert.Single(_bridge.Calls);
        Assert.Equal(method, call.Method);
        Assert.Equal(arguments, call.Arguments);
    }

    [Fact]
    public void TheAnswersOfThePlatformComeBackUnchanged()
    {
        _world.Services.Set<IPlatformBridge>(_bridge);
        _bridge.LaterTo19 = false;

        Assert.False(AndroidBase.IsLaterTo19());
        // The four country answers are the recording bridge's own defaults, as nothing here sets
        // them. Changing those defaults means changing this list.
        Assert.Equal(
            ["64", "NZ", "New Zealand", "NZL"],
            [AndroidBase.GetCountryZipCode(), AndroidBase.GetCountry(), AndroidBase.GetDisplayContry(), AndroidBase.GetISO3Country()]);
    }

    [Theory]
    [MemberData(nameof(Dropped))]
    public void WithoutThePlatformClassEachCallIsDroppedWithOneErrorLine(string wrapper, string method, object? answer)
    {
        // The neutral answer depends on the return type: false for the bool, an empty string for
        // the texts, and null for wrappers that return nothing, which Run supplies.
        Assert.Equal(answer, Invoke(wrapper));

        Assert.Empty(_bridge.Calls);
        // The message quotes the platform method and not the wrapper, so a dropped
        // ShowNotification is logged as "SetNotification".
        Assert.Equal(
            $"the platform class com.game.vorn.androidbase.AndroidBase is not available; its call \"{method}\" is dropped",
            Assert.Single(_log.Errors));
    }

    /// <summary>
    /// A platform that is present but fails is treated differently from one that is absent: the
    /// exception passes through the wrapper, so callers must be ready for it.
    /// </summary>
    [Fact]
    public void AFailureOfThePlatformCallReachesTheCaller()
    {
        _bridge.Failure = new MissingMethodException("AndroidBase", "setVibrator");
        _world.Services.Set<IPlatformBridge>(_bridge);

        Assert.Throws<MissingMethodException>(() => AndroidBase.SetVibrator(5));
    }

    /// <summary>
    /// Results are boxed to object so that one test can compare every kind of answer. A new wrapper
    /// needs an arm here as well as a row in each table; an unknown name throws, so a mistyped row
    /// fails instead of passing unnoticed.
    /// </summary>
    private static object? Invoke(string wrapper) => wrapper switch
    {
        "JumpToMarket" => Run(AndroidBase.JumpToMarket),
        "JumpToMarketByPackageName" => Run(() => AndroidBase.JumpToMarketByPackageName("com.game.vorn.corridor", true)),
        "ShowNotification" => Run(() => AndroidBase.ShowNotification("tick", "Title", "Text", 3, 7)),
        "ShowNotificationRepeat" => Run(() => AndroidBase.ShowNotificationRepeat("tick", "Title", "Text", 3, 7)),
        "ShowSecondNotification" => Run(() => AndroidBase.ShowSecondNotification("tick", "Title", "Text", 3, 7)),
        "ShowHourNotification" => Run(() => AndroidBase.ShowHourNotification("tick", "Title", "Text", 3, 7)),
        "CancelShowingNotify" => Run(AndroidBase.CancelShowingNotify),
        "CancelNotifyById" => Run(() => AndroidBase.CancelNotifyById(9)),
        "IsLaterTo19" => AndroidBase.IsLaterTo19(),
        "CopyText" => Run(() => AndroidBase.CopyText("copied")),
        "SetVibrator" => Run(() => AndroidBase.SetVibrator(5)),
        "GetCountryZipCode" => AndroidBase.GetCountryZipCode(),
        "GetCountry" => AndroidBase.GetCountry(),
        "GetDisplayContry" => AndroidBase.GetDisplayContry(),
        "GetISO3Country" => AndroidBase.GetISO3Country(),
        _ => throw new ArgumentException(wrapper),
    };

    /// <summary>
    /// Gives void wrappers a null result, which matches the null answers in the table.
    /// </summary>
    private static object? Run(Action call)
    {
        call();
        return null;
    }
}
