using System.ComponentModel;
using System.Diagnostics;
using CorridorClash.Services.Platform;

namespace CorridorClash.Tests.Services.Platform;

/// <summary>Starts nothing: keeps each start request, or fails it as a missing program would.</summary>
internal sealed class RecordingProcessStarter : IProcessStarter
{
    public List<ProcessStartInfo> Started { get; } = new();

    public bool Fails { get; set; }

    public void Start(ProcessStartInfo startInfo)
    {
        if (Fails)
        {
            throw new Win32Exception(2, "No such file or directory");
        }

        Started.Add(startInfo);
    }
}
