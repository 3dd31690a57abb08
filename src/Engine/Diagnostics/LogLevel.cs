namespace CorridorClash.Engine.Diagnostics;

/// <summary>The log's two levels.</summary>
public enum LogLevel
{
    Normal,
    Error,
}
