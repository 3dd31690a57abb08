using System.Reflection;
using CorridorClash.Desktop.Platform;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Services.Platform;

namespace CorridorClash.Desktop.Host;

/// <summary>
/// Wires the implementations the game talks to through the engine's interfaces: the data folder and the
/// preference file in it, the shipped resources beside the executable, the sound device, the window's size and the
/// seed of the random source.
/// </summary>
internal static class WorldServices
{
    public const string AppId = "corridorclash";

    public static DesktopPlatformBridge Wire(World world, DesktopOptions options, IAudioBackend audio, IScreen screen)
    {
        world.Services.Set<IPreferenceStore>(FilePreferenceStore.OpenIn(options.DataDirectory));
        world.Services.Set<IDataFolder>(new DataFolder(options.DataDirectory));
        world.Services.Set<IResourceProvider>(new FileResourceProvider(AppContext.BaseDirectory));
        world.Services.Set(audio);
        world.Services.Set(screen);
        var bridge = new DesktopPlatformBridge(new DesktopBridgeSettings(), new RaylibClipboard());
        // A vibration on the desktop is a short shake of the game camera.
        bridge.Shake += (seconds, strength) => CameraShake.Instance?.Shake(seconds, strength);
        world.Services.Set<IPlatformBridge>(bridge);
        PlatformDefaults.AddMissing(world.Services, AppId, Version);

        // Without a seed every level start places its elements anew, as players expect; a seed makes a run
        // repeatable for tests and bug reports.
        if (options.Seed is { } seed)
        {
            GameRandom.Seed(seed);
        }

        return bridge;
    }

    private static string Version =>
        typeof(WorldServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "0.0.0";
}
