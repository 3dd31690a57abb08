using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Hosting;
using CorridorClash.Services.Ads;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Services.Ads;

/// <summary>
/// A world with the primary stand-in (seeded, every load filled unless said otherwise), a recorder on its
/// callbacks, and the canvas a game would have put up for the adverts to cover. Frames are 0.02 s of real time; <see cref="Deliver"/> waits for the callback thread to catch up.
/// </summary>
public sealed class StandInRig : IDisposable
{
    public const string Key = "K_0123456789_abcdefghij_ABCDEFGHIJ_0123456789_abcdefghij_ABCDEFGHIJ_0123456789_abcdefg";
    public const string Pop = "1111111111111111";
    public const string Reward = "2222222222222222";
    public const string Banner = "3333333333333333";

    private readonly WiredWorld _wired = TestWorld.Bare();

    public StandInRig(AdStandInOptions? options = null)
    {
        Options = options ?? new AdStandInOptions(LoadLatencySeconds: 0.5f, FillRatePercent: 100, Seed: 1,
            InterstitialSeconds: 5f, RewardedSeconds: 15f);
        GameInterface = World.CreateObject("GameInterface").AddComponent(new UiCanvas { ReferenceSize = new Vector2(1080f, 1920f) });
        Service = new AppLovinStandIn(World, Options);
        Recorder = new StandInRecorder(Service);
    }

    public World World => _wired.World;

    public AdStandInOptions Options { get; }

    public UiCanvas GameInterface { get; }

    public AppLovinStandIn Service { get; }

    public StandInRecorder Recorder { get; }

    /// <summary>Initialises with a valid key and lets the start-up latency pass.</summary>
    public void Initialise()
    {
        Service.SetSdkKey(Key);
        Service.InitializeSdk();
        RunSeconds(Options.LoadLatencySeconds + 0.1f);
        Deliver();
        Recorder.Clear();
    }

    public void RunFrame() => World.RunFrame(0.02f);

    public void RunSeconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
        {
            RunFrame();
        }
    }

    public void Deliver() => Service.WaitForCallbacks();

    /// <summary>Loads an advert of the format, lets it fill and waits for the callback.</summary>
    public void Ready(AdvertKind kind)
    {
        if (kind == AdvertKind.Rewarded)
        {
            Service.LoadRewardedAd(Reward);
        }
        else
        {
            Service.LoadInterstitial(Pop);
        }

        RunSeconds(Options.LoadLatencySeconds + 0.1f);
        Deliver();
    }

    public SceneObject Find(string name) =>
        World.Roots.Select(r => r.FindByName(name)).FirstOrDefault(o => o is not null)
        ?? throw new InvalidOperationException($"nothing named '{name}' is on screen");

    /// <summary>Presses and releases the pointer on the middle of <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        var centre = Find(name).GetComponent<UiRect>()!.CanvasRect.Center;
        Pointer(centre, down: true);
        Pointer(centre, down: false);
    }

    public void Dispose()
    {
        _wired.Dispose();
        Service.Dispose();
    }

    private void Pointer(Vector2 at, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(at, down);
        RunFrame();
    }
}
