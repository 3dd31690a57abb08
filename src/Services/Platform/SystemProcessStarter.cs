using System.Diagnostics;

namespace CorridorClash.Services.Platform;

/// <summary>Starts programs for real. The handle is let go at once: the runtime reaps the child when it exits.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    /// <inheritdoc/>
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
