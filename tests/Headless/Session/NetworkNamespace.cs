using System.Diagnostics;
using CorridorClash.Tests.Desktop;

namespace CorridorClash.Tests.Headless.Session;

/// <summary>
/// Runs a command in a network namespace of its own, which has no network but a loopback that is down: the
/// machine as a game sees it without any connection. unshare (util-linux) makes it; root needs only a new network
/// namespace, anyone else a user namespace around it.
/// </summary>
internal static class NetworkNamespace
{
    public static string UnshareFlags => Environment.IsPrivilegedProcess ? "-n" : "-rn";

    /// <summary>Why no namespace can be made here, or null when unshare makes one.</summary>
    public static readonly string? Unavailable = Probe();

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "network namespaces are a Linux thing";
        }

        try
        {
            using var unshare = Process.Start(GameProcess.StartInfo("unshare", [UnshareFlags, "true"]))!;
            var stderr = unshare.StandardError.ReadToEndAsync();
            if (!unshare.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                unshare.Kill();
                return $"unshare {UnshareFlags} true did not finish";
            }

            return unshare.ExitCode == 0 ? null : $"unshare {UnshareFlags} cannot make a network namespace here: {stderr.Result.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"unshare (util-linux) cannot be started: {e.Message}";
        }
    }
}

/// <summary>A test that needs <see cref="NetworkNamespace"/>; skipped, with the reason, where none can be made.</summary>
public sealed class NeedsNetworkNamespaceFactAttribute : FactAttribute
{
    public NeedsNetworkNamespaceFactAttribute()
    {
        if (NetworkNamespace.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
