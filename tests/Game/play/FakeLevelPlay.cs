using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>A level play that counts its starts; like the real one it leaves the waiting state when started, unless told to stay.</summary>
internal sealed class FakeLevelPlay : ILevelPlayStart
{
    public GameState GameState { get; set; } = GameState.WaitinigToStart;

    /// <summary>When true, a start leaves the state alone, so every recognised direction counts as one.</summary>
    public bool StaysWaiting { get; init; }

    public int Starts { get; private set; }

    public void OnPlay()
    {
        Starts++;
        if (!StaysWaiting)
        {
            GameState = GameState.Playing;
        }
    }
}
