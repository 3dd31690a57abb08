using System.Globalization;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Language;
using CorridorClash.Services;
using CorridorClash.Services.Platform;
using CorridorClash.Services.Settings;

namespace CorridorClash.Hosting;

/// <summary>
/// Wires a world the same way for the window, the headless run and the tests: what the host sets first (clock,
/// network), the platform services and the seed (<see cref="WorldServices"/>), then the stand-in services. A host
/// says only what differs for it; what it leaves out is the headless choice (silent sound, the portrait reference
/// screen, no clipboard, the machine's clock and network, the stand-in settings from beside the executable).
/// A test needs no more than <c>new WorldBuilder(new RunOptions { DataDirectory = folder, Seed = 3 }).Build()</c>;
/// one that keeps nothing on disk gives an empty data directory (its preferences are then kept in memory) and
/// its own <see cref="OutsideServices"/>.
/// </summary>
public sealed class WorldBuilder(RunOptions options)
{
    /// <summary>The screen the interface is fitted into when the host has no window: the portrait reference size.</summary>
    public const int ReferenceWidth = 1080;

    public const int ReferenceHeight = 1920;

    public IAudioBackend? Audio { get; init; }

    public IScreen? Screen { get; init; }

    public IClipboard? Clipboard { get; init; }

    /// <summary>The world's clock; the machine's unless given.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Whether the network can be reached; the machine's answer unless given.</summary>
    public INetworkStatus? Network { get; init; }

    /// <summary>Times the platform's scheduled notifications; the machine's clock unless given.</summary>
    public TimeProvider? NotificationTime { get; init; }

    /// <summary>Tells the platform's country; the machine's culture unless given.</summary>
    public CultureInfo? Culture { get; init; }

    /// <summary>The stand-in services' settings; those from beside the executable and the data folder unless given.</summary>
    public ServiceSettings? StandInSettings { get; init; }

    /// <summary>
    /// Reads the environment variables the system locale is taken from on first start (LC_ALL, LC_MESSAGES,
    /// LANG); the process's unless given.
    /// </summary>
    public Func<string, string?>? Environment { get; init; }

    /// <summary>The game's files (levels, panel templates, sounds); those shipped beside the executable unless given.</summary>
    public IResourceProvider? Resources { get; init; }

    /// <summary>The preference store; the file in the data folder unless given, in memory without a data folder.</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>
    /// Wires the outside services (analytics, remote configuration, ads) instead of the stand-ins, which then
    /// are not made at all: a test's recording fakes, or none. The stand-ins unless given.
    /// </summary>
    public Action<World>? OutsideServices { get; init; }

    /// <summary>Where the world's log lines go; the console (or the thread's route) unless given.</summary>
    public ILogSink? LogSink { get; init; }

    /// <summary>Runs once the platform services are in and before the stand-ins come (a trace that must see every preference write).</summary>
    public Action<World>? PlatformWired { get; init; }

    /// <summary>
    /// Opens the preference store a world of <paramref name="options"/> keeps (the file in the data folder, in
    /// memory without one), for a host that reads its own settings before the world exists and hands the store
    /// on as <see cref="Preferences"/>.
    /// </summary>
    public static IPreferenceStore OpenPreferences(RunOptions options) => WorldServices.OpenPreferences(options);

    /// <summary>Builds a new world, wired; disposing the result disposes the world, then the stand-ins.</summary>
    public WiredWorld Build() => Wire(new World());

    /// <summary>Wires <paramref name="world"/>; the caller keeps disposing the world and the stand-ins.</summary>
    public WiredWorld Wire(World world)
    {
        if (LogSink is not null)
        {
            world.LogSink = LogSink;
        }

        // Scripts and the built-in players press the window's keys, so every host asks for the same actions.
        world.Input.Bindings = KeyActions.Table;
        if (Clock is not null)
        {
            world.Services.Set(Clock);
        }

        if (Network is not null)
        {
            world.Services.Set(Network);
        }

        var bridge = WorldServices.Wire(world, options, Audio ?? new SilentAudioBackend(),
            Screen ?? new FixedScreen(ReferenceWidth, ReferenceHeight), Clipboard, NotificationTime, Culture,
            Resources, Preferences);
        world.Services.Set<IUiTexts>(new GameTextService(world));
        world.Services.Set(new LanguageSettings(Environment ?? System.Environment.GetEnvironmentVariable, options.Language));
        PlatformWired?.Invoke(world);
        if (OutsideServices is { } outside)
        {
            outside(world);
            return new WiredWorld(world, bridge, null);
        }

        // The stand-ins read the world's clock, so they come after the platform services.
        var standIns = StandInSettings is { } settings
            ? StandInServices.Wire(world, options.DataDirectory, settings)
            : StandInServices.Wire(world, options.DataDirectory);
        return new WiredWorld(world, bridge, standIns);
    }
}
