using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Screens;

/// <summary>The game's page in the store, as the rate buttons open it.</summary>
public static class ScreenStore
{
    /// <summary>The installed application's identifier (its package name), or "" when the platform gives none.</summary>
    public static string PackageName => World.Current?.Services.Find<IAppIdentity>()?.Id ?? "";
}
