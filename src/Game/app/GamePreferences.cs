using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;

namespace CorridorClash.Game.App;

/// <summary>
/// The preference store for the start-up objects' own counters. Running without a wired store is a host bug,
/// but the game goes on: the counters then last for this run only, with one error line.
/// </summary>
internal static class GamePreferences
{
    private static readonly Singleton<MemoryPreferenceStore> Fallback = new(nameof(GamePreferences));

    public static IPreferenceStore Of(World world) => world.Services.Find<IPreferenceStore>() ?? FallbackStore;

    private static IPreferenceStore FallbackStore
    {
        get
        {
            if (Fallback.Value is { } store)
            {
                return store;
            }

            Log.Error("no preference store is wired into the world; start-up counters are kept in memory only");
            return Fallback.GetOrCreate(static () => new MemoryPreferenceStore());
        }
    }
}
