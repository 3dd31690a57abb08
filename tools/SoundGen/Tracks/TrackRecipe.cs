namespace CorridorClash.SoundGen.Tracks;

/// <summary>One looping music track: the name the game plays it by, its character, and how it is composed.</summary>
public sealed record TrackRecipe(string Name, string Character, Func<LoopBuffer> Compose);
