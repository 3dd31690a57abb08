using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Platform;

/// <summary>
/// Shows a notification through the desktop's notify-send when it is installed; otherwise the notification is
/// written to the log, so it is not lost without a word. The title and the text go to notify-send as separate
/// arguments after "--", so neither can be taken for an option.
/// </summary>
public sealed class DesktopNotifier
{
    /// <summary>The desktop notifier, looked up on PATH.</summary>
    public const string Program = "notify-send";

    private readonly ProgramLauncher _launcher;
    private readonly string _appName;

    /// <param name="appName">The application name the notifications are shown under.</param>
    public DesktopNotifier(ProgramLauncher launcher, string appName)
    {
        _launcher = launcher;
        _appName = appName;
    }

    /// <summary>Shows one notification now.</summary>
    public void Show(string title, string text)
    {
        if (!_launcher.IsInstalled(Program))
        {
            Log.Info($"notification (no {Program} installed to show it): {title}: {text}");
            return;
        }

        _launcher.Run(Program, ["--app-name=" + _appName, "--", title, text], "show a notification");
    }
}
