using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Sounds;

/// <summary>
/// One shipped clip: the name the game plays it by, what it should sound like, the family whose loudness it is
/// mastered to, and how it is built.
/// </summary>
public sealed record SoundRecipe(string Name, string Character, SoundFamily Family, Func<SampleBuffer> Build);
