using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Sounds;

/// <summary>One shipped clip: the name the game plays it by, what it should sound like, and how it is built.</summary>
public sealed record SoundRecipe(string Name, string Character, Func<SampleBuffer> Build);
