using System.Globalization;
using System.Reflection;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Services.Platform;

namespace CorridorClash.Hosting;

/// <summary>
/// Wires the implementations the game talks to through the engine's interfaces: the data folder and the
/// preference file in it, the shipped resources beside the executable, the sound device, the window's size and the
/// seed of the random source. The window and the headless run share it; only the window has a clipboard.
/// </summary>
internal static class WorldServices
{
    public const string AppId = "corridorclash";

    /// <param name="time">Times the platform's scheduled notifications; the machine's clock unless given.</param>
    /// <param name="culture">Tells the platform's country; the machine's culture unless given.</param>
    /// <param name="resources">The game's files; those shipped beside the executable unless given.</param>
    /// <param name="preferences">The preference store; the file in the data folder unless given, in memory without one.</param>
    public static DesktopPlatformBridge Wire(World world, RunOptions options, IAudioBackend audio, IScreen screen,
        IClipboard? clipboard, TimeProvider? time = null, CultureInfo? culture = null,
        IResourceProvider? resources = null, IPreferenceStore? preferences = null)
    {
        var onDisk = options.DataDirectory.Length > 0;
        world.Services.Set(preferences ?? OpenPreferences(options));
        if (onDisk)
        {
            world.Services.Set<IDataFolder>(new DataFolder(options.DataDirectory));
        }

        world.Services.Set(resources ?? new FileResourceProvider(AppContext.BaseDirectory));
        world.Services.Set(audio);
        world.Services.Set(screen);
        var bridge = new DesktopPlatformBridge(new DesktopBridgeSettings(), clipboard, time: time,
            culture: culture is null ? null : () => culture);
        // A vibration on the desktop is a short shake of the game camera.
        bridge.Shake += (seconds, strength) => CameraShake.Instance?.Shake(seconds, strength);
        world.Services.Set<IPlatformBridge>(bridge);
        PlatformDefaults.AddMissing(world.Services, AppId, Version);

        // Without a seed every level start places its elements anew, as players expect; a seed makes a run
        // repeatable for tests and bug reports.
        if (options.Seed is { } seed)
        {
            world.Random.Seed(seed);
        }

        return bridge;
    }

    /// <summary>The preference file in the data folder, or a store in memory for a world without one.</summary>
    public static IPreferenceStore OpenPreferences(RunOptions options) =>
        options.DataDirectory.Length > 0 ? FilePreferenceStore.OpenIn(options.DataDirectory) : new MemoryPreferenceStore();

    private static string Version =>
        typeof(WorldServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "0.0.0";
}
