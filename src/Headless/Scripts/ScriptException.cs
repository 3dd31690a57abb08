namespace CorridorClash.Headless.Scripts;

/// <summary>A script line that cannot be read or whose step failed; the message starts with the line.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string problem)
        : base($"script line {line}: {problem}")
    {
        Line = line;
    }

    /// <summary>The line of the script, from 1.</summary>
    public int Line { get; }
}
