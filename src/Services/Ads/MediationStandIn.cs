using CorridorClash.Engine.Scene;

namespace CorridorClash.Services.Ads;

/// <summary>
/// What the two stand-in mediation services share: the world their adverts appear in, the load latency and
/// fill rate, the callback thread, and the rule that only one full-window advert is on screen at a time.
/// Everything here runs on the main thread (the service's calls, the world's frames and delayed calls); only
/// the listeners' callbacks go out on <see cref="Callbacks"/>.
/// </summary>
internal sealed class MediationStandIn : IDisposable
{
    private readonly Random _fills;

    public MediationStandIn(World world, AdStandInOptions options, string callbackThreadName)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        World = world;
        Options = options;
        _fills = options.Seed is { } seed ? new Random(seed) : new Random();
        Callbacks = new AdCallbackThread(callbackThreadName);
    }

    public World World { get; }

    public AdStandInOptions Options { get; }

    public AdCallbackThread Callbacks { get; }

    /// <summary>False until the service has been started with keys of the right form.</summary>
    public bool Initialised { get; set; }

    /// <summary>The full-window advert on screen, if any.</summary>
    public AdvertOverlay? Overlay { get; set; }

    /// <summary>Runs <paramref name="answer"/> once the load latency has passed in real time.</summary>
    public void AfterLatency(Action answer) =>
        World.Tweens.DelayedCall(Options.LoadLatencySeconds, answer, realTime: true);

    /// <summary>Whether this load request gets an advert, by the fill rate.</summary>
    public bool Fills() => _fills.Next(100) < Options.FillRatePercent;

    public void Dispose() => Callbacks.Dispose();
}
