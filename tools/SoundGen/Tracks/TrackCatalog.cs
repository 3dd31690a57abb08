namespace CorridorClash.SoundGen.Tracks;

/// <summary>The music the game loops, by the names it plays them by.</summary>
public static class TrackCatalog
{
    public static IReadOnlyList<TrackRecipe> All { get; } =
    [
        new("BGM_Panels", "calm pads, round bass and a pentatonic bell, 84 beats a minute", PanelsTrack.Compose),
        new("BGM_Play", "kick and hat, walking square bass, a climbing saw arpeggio, 126 beats a minute", PlayTrack.Compose),
    ];
}
