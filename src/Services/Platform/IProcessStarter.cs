using System.Diagnostics;

namespace CorridorClash.Services.Platform;

/// <summary>Starts a program without waiting for it; the seam that lets tests see exactly what would run.</summary>
public interface IProcessStarter
{
    /// <exception cref="System.ComponentModel.Win32Exception">The program could not be started.</exception>
    void Start(ProcessStartInfo startInfo);
}
