namespace CorridorClash.SoundGen.Synth;

/// <summary>How a pitch sweep spreads over its part.</summary>
public enum Glide
{
    /// <summary>The same number of semitones every second.</summary>
    Even,

    /// <summary>Most of the way at once, then settling, like a struck drum.</summary>
    FastStart,

    /// <summary>Slow at first, falling away at the end, like a sigh.</summary>
    SlowStart,
}
