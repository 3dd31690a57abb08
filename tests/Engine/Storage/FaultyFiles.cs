using CorridorClash.Engine.Storage;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>Real file operations, one of which can be made to fail on demand.</summary>
internal sealed class FaultyFiles : PreferenceFiles
{
    /// <summary>The step that fails next, and keeps failing until reset to <see cref="FaultStep.None"/>.</summary>
    public FaultStep FailAt { get; set; }

    /// <summary>What the failing step throws; an I/O error by default.</summary>
    public Func<Exception> Failure { get; set; } = () => new IOException("No space left on device");

    public override byte[]? ReadIfExists(string path, int maxBytes)
    {
        FailIf(FaultStep.Read);
        return base.ReadIfExists(path, maxBytes);
    }

    public override void CreateDirectory(string path)
    {
        FailIf(FaultStep.CreateDirectory);
        base.CreateDirectory(path);
    }

    public override void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        if (FailAt == FaultStep.WriteHalfThenFail)
        {
            base.WriteDurably(path, content[..(content.Length / 2)]);
            throw Failure();
        }

        base.WriteDurably(path, content);
        FailIf(FaultStep.WriteWholeThenFail);
    }

    public override void Replace(string source, string destination)
    {
        FailIf(FaultStep.Replace);
        base.Replace(source, destination);
    }

    private void FailIf(FaultStep step)
    {
        if (FailAt == step)
        {
            throw Failure();
        }
    }
}
