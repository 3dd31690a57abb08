namespace CorridorClash.Hosting;

/// <summary>Whether the window smooths its edges with 4x multisampling.</summary>
public enum Multisampling
{
    /// <summary>On where a graphics card draws, off in a software renderer, where it costs a fifth of the frame rate or more.</summary>
    Auto,
    On,
    Off,
}
