namespace CorridorClash.Services.Platform;

/// <summary>Fixed settings of the desktop platform bridge, given by the host at start-up.</summary>
public sealed record DesktopBridgeSettings
{
    /// <summary>
    /// The game's page, opened for the store page and the rating buttons. A placeholder under a reserved domain
    /// until the game has a page; must pass <see cref="StorePageAddress.Check"/>.
    /// </summary>
    public string StorePageUrl { get; init; } = "https://corridorclash.example/";

    /// <summary>The application name desktop notifications are shown under.</summary>
    public string NotificationAppName { get; init; } = "CorridorClash";

    /// <summary>How long the screen shakes for one vibration.</summary>
    public float ShakeSeconds { get; init; } = 0.15f;

    /// <summary>World units of shake per step of the vibration index (the game's 5 gives 0.1).</summary>
    public float ShakePerIndex { get; init; } = 0.02f;
}
