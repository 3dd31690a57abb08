using CorridorClash.Services.Platform;

namespace CorridorClash.Tests.Services.Platform;

/// <summary>A machine with exactly the listed programs, each under /usr/bin.</summary>
internal sealed class InstalledPrograms(params string[] names) : IExecutableLocator
{
    public string? Find(string name) => names.Contains(name) ? "/usr/bin/" + name : null;
}
