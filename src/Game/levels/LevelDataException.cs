namespace CorridorClash.Game.Levels;

/// <summary>
/// A level file that is missing or does not hold a level the game can build, or a placement that cannot be
/// drawn. The message names the file (or the map) and what is wrong with it, so that it can be logged and shown
/// to the player as it is.
/// </summary>
public sealed class LevelDataException : Exception
{
    public LevelDataException(string message)
        : base(message)
    {
        Problem = message;
    }

    public LevelDataException(string message, Exception inner)
        : base(message, inner)
    {
        Problem = message;
    }

    /// <summary>A problem with the file at resource path <paramref name="file"/>.</summary>
    public LevelDataException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
        File = file;
        Problem = problem;
    }

    /// <summary>Resource path of the file at fault, when the problem lies in one.</summary>
    public string? File { get; }

    /// <summary>What is wrong, without the file's name in front.</summary>
    public string Problem { get; }
}
