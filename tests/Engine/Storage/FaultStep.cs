namespace CorridorClash.Tests.Engine.Storage;

/// <summary>Where in a save <see cref="FaultyFiles"/> fails.</summary>
public enum FaultStep
{
    None,
    Read,
    CreateDirectory,
    WriteHalfThenFail,
    WriteWholeThenFail,
    Replace,
}
