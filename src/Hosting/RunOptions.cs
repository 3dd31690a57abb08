namespace CorridorClash.Hosting;

/// <summary>
/// What the command line asked for, with every default filled in and the data directory already resolved.
/// </summary>
public sealed record RunOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Frames drawn before a screenshot when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>Stands for the level data shipped beside the executable.</summary>
    public const string ShippedData = "";

    /// <summary>
    /// Absolute path of the folder for preferences, logs and crash reports; empty for a world that keeps nothing
    /// on disk (a test's: preferences in memory, outside services of its own instead of the stand-ins that write logs).
    /// </summary>
    public required string DataDirectory { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>
    /// File to write the screen to after <see cref="Frames"/> frames, where the name given leads (every link
    /// followed, so the file to open is this one and not the link); null for a normal session.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Number of frames to draw before leaving; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Seed for the game's random source; null keeps it unseeded.</summary>
    public int? Seed { get; init; }

    /// <summary>Catalogue level to play instead of the saved one; null plays the saved progress.</summary>
    public int? Level { get; init; }

    /// <summary>Data folder to check instead of running the game (<see cref="ShippedData"/> for the shipped one); null runs the game.</summary>
    public string? CheckLevels { get; init; }

    /// <summary>Open the level editor instead of the game; <see cref="Level"/> is then the level it loads first.</summary>
    public bool Editor { get; init; }

    /// <summary>Print the analytics summary instead of running the game.</summary>
    public bool AnalyticsReport { get; init; }

    /// <summary>Stand-in adverts to bring up at once (screenshots, trying the overlays by hand).</summary>
    public IReadOnlyList<CorridorClash.Game.Ads.AdDebugKind> ShowAds { get; init; } = [];

    /// <summary>Panel tag to open on once the main scene is up (trying a screen, screenshots); null opens as usual.</summary>
    public string? ShowPanel { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>Tag of the language to play this run in ("de"); null plays the saved choice, or the system's on first start.</summary>
    public string? Language { get; init; }

    /// <summary>The window's multisampling for this run; null keeps the saved setting.</summary>
    public Multisampling? Multisampling { get; init; }

    /// <summary>Run the game without a window, at a fixed frame time, as fast as the machine allows.</summary>
    public bool Headless { get; init; }

    /// <summary>Tell the headless game that the network cannot be reached; without it, a headless run is always online.</summary>
    public bool Offline { get; init; }

    /// <summary>Steps to play in the headless run; null plays none.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>
    /// File for the run's event trace (JSON Lines), where the name given leads (every link followed, so the file
    /// to open is this one and not the link); null writes none.
    /// </summary>
    public string? TracePath { get; init; }

    /// <summary>Let the built-in player play the headless run.</summary>
    public bool Bot { get; init; }

    /// <summary>Which built-in player plays: the casual one unless the command line asks for the expert.</summary>
    public BotKind BotKind { get; init; }

    /// <summary>Levels the built-in player plays in a row; null plays one.</summary>
    public int? Levels { get; init; }

    /// <summary>Watch the bot's run for memory, pools, errors and event logs, giving up a level it cannot finish.</summary>
    public bool SoakReport { get; init; }

    /// <summary>Print the frames per second of the window run when it ends.</summary>
    public bool FpsReport { get; init; }

    /// <summary>
    /// File to write what the window's last frame drew to (meshes, primitives, texts), where the name given leads;
    /// null writes none.
    /// </summary>
    public string? FrameDumpPath { get; init; }
}
