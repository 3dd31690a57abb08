/*
 * Turns the argument list into one result: help, version, a run with its options, a failure, or a
 * refusal that carries its own exit code. Parse walks the arguments once and stops at the first
 * error, then checks rules that span several options, and only then looks at the data folder,
 * script, trace, screenshot and frame dump, in that order, because the later ones are compared
 * with paths found earlier. The private helpers return an error text, or null when all is well,
 * and hand the value back through an out parameter. The help text is built from the Options table,
 * which the switch in Parse does not consult, so a new option needs both an entry there and a case
 * here.
 */
using System.Globalization;
using System.Text;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Game.Ads;
using CorridorClash.Game.Language;
using CorridorClash.Game.Screens;
using CorridorClash.Hosting;

namespace CorridorClash.Host;

/// <summary>
/// Reads the game's command line. Values follow their option as the next argument or after '='
/// (<c>--width 720</c> or <c>--width=720</c>).
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive and hold for width and height alike: 100 is accepted, while 99
    /// gives "--width must be between 100 and 16384, not 99".
    /// </summary>
    private const int MinWindowSide = 100;
    private const int MaxWindowSide = 16384;

    /// <summary>Every option, in the order the help text lists them.</summary>
    public static IReadOnlyList<CommandLineOption> Options { get; } =
    [
        new("--help", null, "show this help and exit"),
        new("--version", null, "print the game's version and exit"),
        new("--data-dir", "DIR", "keep preferences, logs and crash reports in DIR"),
        new("--width", "W", $"window width in pixels (default {RunOptions.DefaultWidth})"),
        new("--height", "H", $"window height in pixels (default {RunOptions.DefaultHeight})"),
        new("--fullscreen", null, "start in borderless full screen (F11 toggles it)"),
        new("--mute", null, "start with all sound off (M toggles it)"),
        new("--language", "CODE", "play this run in the language CODE (en, de, es, fr or ru); the saved choice is kept"),
        new("--msaa", "auto|on|off", "4x multisampling for this run: on, off, or auto (off in a software renderer); the saved setting unless given"),
        new("--seed", "N", "seed the game's random choices with the integer N"),
        new("--frames", "N", "draw N frames, then exit"),
        new("--level", "N", "play catalogue level N instead of the saved one; winning it moves no saved progress on"),
        new("--editor", null, "open the level editor instead of the game (with --level N it loads level N)"),
        new("--check-levels", "[DIR]", "check the level data in DIR (default: the shipped data), print every fault, then exit"),
        new("--show-ad", "KIND", "bring up a stand-in advert (interstitial, rewarded or banner) at once, to try the overlays"),
        new("--show-panel", "TAG", "open on the panel TAG (UIPlay, UICompleted, UIFailed, UISetting, UIRate, ...) as play would reach it"),
        new("--analytics-report", null, "summarise the local analytics logs and counters in the data folder, then exit"),
        new("--screenshot", "FILE",
            $"save the screen as a PNG to FILE after the last frame (default {RunOptions.DefaultScreenshotFrames} frames), then exit"),
        new("--headless", null, "run the game without a window at 60 fixed frames a second, as fast as possible"),
        new("--offline", null, "headless: the game sees no network (a headless run is otherwise always online)"),
        new("--script", "FILE", "headless: play the steps in FILE (tap, swipe, key, wait, wait-until), then exit"),
        new("--trace", "FILE", "write the run's events to FILE as JSON Lines (the window's trace also follows every role's cell)"),
        new("--bot", null, "headless: let the built-in player play; --bot=expert for the strong one (--bot alone is --bot=casual)"),
        new("--levels", "N", "headless with --bot: play N levels in a row (a lost level is retried; with --soak-report, N attempts), print a table"),
        new("--soak-report", null, "headless with --bot: give up an attempt after a while as lost, measure memory, pools, errors and event logs, print a report"),
        new("--fps-report", null, "print the frames per second of the window run and what its last 3-D pass drew"),
        new("--dump-frame", "FILE",
            $"write the last frame's meshes, primitives and texts to FILE as JSON, for tools/RaylibBaseline (default {RunOptions.DefaultScreenshotFrames} frames)"),
    ];

    /// <summary>The help text: a usage line, then one line per option.</summary>
    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("usage: corridorclash [options]");
        text.AppendLine();
        text.AppendLine("options:");
        // Two spaces at least between the longest option and its description; every description in one column.
        var column = Options.Max(o => Shown(o).Length) + 2;
        // With the present table the longest entry is "--check-levels [DIR]" at 20 characters, so
        // names are padded to 22 and, after the two leading spaces, descriptions start 24
        // characters in. A longer option moves the whole column without any change here.
        foreach (var option in Options)
        {
            text.Append("  ").Append(Shown(option).PadRight(column)).AppendLine(option.Description);
        }

        text.AppendLine();
        text.Append("Files go to --data-dir, else $").Append(DataDirectoryRule.EnvironmentVariable)
            .AppendLine(", else $XDG_DATA_HOME/corridorclash, else ~/.local/share/corridorclash.");
        return text.ToString();
    }

    /// <summary>An option as the help text shows it: its name, and the placeholder of its value.</summary>
    public static string Shown(CommandLineOption option) =>
        option.Value is null ? option.Name : option.Name + " " + option.Value;

    /// <summary>
    /// Parses <paramref name="args"/>; <paramref name="resolveDataDirectory"/> turns the --data-dir value (or null)
    /// into the folder, and <paramref name="catalogueLevels"/> gives the number of levels --level may ask for
    /// (null when unknown; by default the shipped catalogue's).
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, Func<string?, string> resolveDataDirectory,
        Func<int?>? catalogueLevels = null)
    {
        // Null stands for "not given" in these locals, which lets the checks after the loop tell a
        // missing option from one that was given its default value. Width and height need no such
        // distinction and start at their defaults. An option given twice keeps its last value,
        // except --show-ad, which adds to a list.
        string? dataDir = null;
        string? screenshot = null;
        int width = RunOptions.DefaultWidth;
        int height = RunOptions.DefaultHeight;
        int? frames = null;
        int? seed = null;
        int? level = null;
        string? checkLevels = null;
        var analyticsReport = false;
        var showAds = new List<AdDebugKind>();
        string? showPanel = null;
        var editor = false;
        var fullscreen = false;
        var mute = false;
        Multisampling? multisampling = null;
        string? language = null;
        var headless = false;
        var bot = false;
        var botKind = BotKind.Casual;
        var fpsReport = false;
        var soakReport = false;
        var offline = false;
        string? script = null;
        string? trace = null;
        string? dumpFrame = null;
        int? levels = null;

        // The index also moves inside the body: an option that takes the next argument as its
        // value steps over it. For "--width 720 --mute" the value is read at 1 and the loop goes
        // on at 2, so 720 is never looked at as an option.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            // Only the first '=' splits, so "--trace=a=b" gives the value "a=b". The name needs at
            // least one letter after the dashes: "--=x" has its '=' at 2, stays whole and ends up
            // as an unknown option, as does "-h=1", which has a single dash.
            var equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            // Each case leaves its error here and the check after the switch returns it. That is
            // why a case may set its flag or value even when the text was wrong: the method ends
            // before anything reads it.
            string? error = null;
            switch (name)
            {
                case "--help" or "-h":
                    // Returns at once, so whatever follows is not read and a faulty option after
                    // --help goes unreported. A faulty one before it has already ended the method.
                    return CommandLineResult.Help();
                case "--version":
                    // Returns from inside the switch like --help, so it must turn its own error
                    // into a failure instead of leaving it to the shared check below.
                    return NoValue(name, inlineValue) is { } wrong
                        ? CommandLineResult.Fail(wrong)
                        : CommandLineResult.VersionOnly();
                case "--fullscreen":
                    error = NoValue(name, inlineValue);
                    fullscreen = true;
                    break;
                case "--show-ad":
                    error = TakeValue(args, ref i, name, inlineValue, out var adText);
                    if (error is null)
                    {
                        // TryParse also takes any number that fits the enum's type, defined or
                        // not; IsDefined turns away those that match no member.
                        if (Enum.TryParse<AdDebugKind>(adText, ignoreCase: true, out var kind) && Enum.IsDefined(kind))
                        {
                            showAds.Add(kind);
                        }
                        else
                        {
                            error = $"--show-ad takes interstitial, rewarded or banner, not '{adText}'";
                        }
                    }

                    break;
                case "--show-panel":
                    error = TakeValue(args, ref i, name, inlineValue, out showPanel);
                    // Contains compares the text with the known tags as typed, and the error lists
                    // those tags, so a tag added to PanelPreview.Tags is accepted and named here
                    // without a change.
                    if (error is null && !PanelPreview.Tags.Contains(showPanel))
                    {
                        error = $"--show-panel takes one of {string.Join(", ", PanelPreview.Tags)}, not '{showPanel}'";
                    }

                    break;
                case "--analytics-report":
                    error = NoValue(name, inlineValue);
                    analyticsReport = true;
                    break;
                case "--editor":
                    error = NoValue(name, inlineValue);
                    editor = true;
                    break;
                case "--headless":
                    error = NoValue(name, inlineValue);
                    headless = true;
                    break;
                case "--bot":
                    // Only after '=': a bare --bot is followed by other options, not by its kind.
                    bot = true;
                    // The letters test comes first because TryParse would also accept numbers and
                    // comma-separated names. "--bot=" passes that test, since All is true for an
                    // empty text, but then fails to parse and is reported. A bare --bot leaves the
                    // kind as it was, which is Casual unless an earlier --bot=expert set it.
                    if (inlineValue is not null
                        && (!inlineValue.All(char.IsAsciiLetter) || !Enum.TryParse(inlineValue, ignoreCase: true, out botKind)))
                    {
                        error = $"--bot takes casual or expert, as --bot=expert, not '{inlineValue}'";
                    }

                    break;
                case "--soak-report":
                    error = NoValue(name, inlineValue);
                    soakReport = true;
                    break;
                case "--fps-report":
                    error = NoValue(name, inlineValue);
                    fpsReport = true;
                    break;
                case "--offline":
                    error = NoValue(name, inlineValue);
                    offline = true;
                    break;
                case "--script":
                    error = TakeValue(args, ref i, name, inlineValue, out script);
                    // An empty value can get this far, since "--script=" counts as a value given;
                    // it has to be stopped here, before the checks after the loop treat the text
                    // as a path.
                    if (error is null && string.IsNullOrWhiteSpace(script))
                    {
                        error = "--script needs a file name";
                    }

                    break;
                case "--trace":
                    error = TakeValue(args, ref i, name, inlineValue, out trace);
                    break;
                case "--dump-frame":
                    error = TakeValue(args, ref i, name, inlineValue, out dumpFrame);
                    break;
                case "--levels":
                    error = TakeInt(args, ref i, name, inlineValue, 1, int.MaxValue, out var levelCount);
                    levels = levelCount;
                    break;
                case "--mute":
                    error = NoValue(name, inlineValue);
                    mute = true;
                    break;
                case "--language":
                    error = TakeValue(args, ref i, name, inlineValue, out language);
                    // Only the existence of the language is checked here; the typed text is kept
                    // and looked up again when the options are built, where the found entry's own
                    // Tag is stored.
                    if (error is null && GameLanguages.FindTag(language!) is null)
                    {
                        error = $"--language takes one of {string.Join(", ", GameLanguages.All.Select(l => l.Tag))}, not '{language}'";
                    }

                    break;
                case "--msaa":
                    error = TakeValue(args, ref i, name, inlineValue, out var msaaText);
                    if (error is null)
                    {
                        // Letters only, so that a number is not taken for one of the modes.
                        if (msaaText!.All(char.IsAsciiLetter) && Enum.TryParse<Multisampling>(msaaText, ignoreCase: true, out var mode))
                        {
                            multisampling = mode;
                        }
                        else
                        {
                            error = $"--msaa takes auto, on or off, not '{msaaText}'";
                        }
                    }

                    break;
                case "--data-dir":
                    error = TakeValue(args, ref i, name, inlineValue, out var dirText);
                    if (error is null && string.IsNullOrWhiteSpace(dirText))
                    {
                        error = "--data-dir needs a folder, not an empty value";
                    }

                    dataDir = dirText;
                    break;
                case "--screenshot":
                    // The name check runs only when a value was taken, so a missing value keeps
                    // its own message. This step judges the name as typed; where it leads is
                    // checked after the loop, once the data folder is known to be usable.
                    error = TakeValue(args, ref i, name, inlineValue, out screenshot)
                            ?? CheckScreenshotName(screenshot!);
                    // Reached with a name that was given but turned down, such as /dev/null, which
                    // does not end in .png. Such a device gets the exit code of a failed
                    // screenshot, while an ordinary wrong name falls through to a plain failure.
                    // With no value at all the name is null and this is skipped.
                    if (error is not null && screenshot is not null && IsUnwritableDevice(screenshot))
                    {
                        // A device is not a misspelt name but a place no picture can be written: a failed screenshot.
                        return CommandLineResult.Refuse(
                            $"--screenshot: '{screenshot}' is {RegularFile.KindAt(ResolvedPath.Of(screenshot)).Describe()}, "
                            + "not a file; the screenshot cannot be written there", ExitCodes.ScreenshotFailed);
                    }

                    break;
                case "--width":
                    error = TakeInt(args, ref i, name, inlineValue, MinWindowSide, MaxWindowSide, out width);
                    break;
                case "--height":
                    error = TakeInt(args, ref i, name, inlineValue, MinWindowSide, MaxWindowSide, out height);
                    break;
                case "--frames":
                    error = TakeInt(args, ref i, name, inlineValue, 1, int.MaxValue, out var frameCount);
                    frames = frameCount;
                    break;
                case "--level":
                    error = TakeInt(args, ref i, name, inlineValue, 1, int.MaxValue, out var levelValue);
                    level = levelValue;
                    break;
                case "--check-levels":
                    // The folder is optional: a following argument that is not an option names it.
                    var folderText = inlineValue
                                     ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                                         ? args[++i]
                                         : null);
                    // Null means no folder was given and is fine; only a value that is there but
                    // blank is an error.
                    if (folderText is not null && string.IsNullOrWhiteSpace(folderText))
                    {
                        // An empty value is a folder name gone missing (an unset variable), not a wish for the shipped data.
                        error = "--check-levels needs a folder, not an empty value (leave the value out to check the shipped data)";
                    }

                    // Given without a folder, the option must still leave something other than
                    // null, because null in the options means that no check was asked for.
                    checkLevels = folderText ?? RunOptions.ShippedData;
                    break;
                case "--seed":
                    // The range is all of int, so the range test cannot fail here. A number too
                    // large for int, such as 3000000000, is turned away earlier, when it does not
                    // parse, and is reported as not being a whole number.
                    error = TakeInt(args, ref i, name, inlineValue, int.MinValue, int.MaxValue, out var seedValue);
                    seed = seedValue;
                    break;
                default:
                    // The message shows the argument as typed, with any '=' part. "-x" is called
                    // an unknown option and "level5" an unexpected argument.
                    error = arg.StartsWith('-')
                        ? $"unknown option '{arg}'"
                        : $"unexpected argument '{arg}' (options start with --)";
                    break;
            }

            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
        }

        // Rules between options wait until the loop is over, because the order of arguments is
        // free: "--script steps.txt --headless" is as good as the other way round.
        if (!headless && script is not null)
        {
            return CommandLineResult.Fail("--script needs --headless");
        }

        if (!headless && offline)
        {
            return CommandLineResult.Fail("--offline needs --headless");
        }

        if (!headless && (bot || levels is not null))
        {
            return CommandLineResult.Fail("--bot and --levels need --headless");
        }

        // A bot without --headless has already been turned away above, so testing for the bot
        // alone covers both options the message names.
        if (soakReport && !bot)
        {
            return CommandLineResult.Fail("--soak-report needs --headless --bot");
        }

        // The window's options would be read and then do nothing at all in a run without one.
        var windowOnly = new (bool Given, string Name)[]
        {
            (screenshot is not null, "--screenshot"), (editor, "--editor"), (fpsReport, "--fps-report"),
            (showPanel is not null, "--show-panel"), (showAds.Count > 0, "--show-ad"),
            (multisampling is not null, "--msaa"), (dumpFrame is not null, "--dump-frame"),
        }.Where(o => o.Given).Select(o => o.Name).ToList();
        // All the clashing options are reported together, in the order of the array and not as
        // typed: "--headless --msaa on --editor" gives "--editor, --msaa need the window, ...".
        if (headless && windowOnly.Count > 0)
        {
            return CommandLineResult.Fail(
                $"{string.Join(", ", windowOnly)} {(windowOnly.Count == 1 ? "needs" : "need")} the window, which --headless does not open");
        }

        // The level count is asked for only when --level was given, so other runs do not touch the
        // catalogue. A null count skips the upper limit; the lower one, 1, was already enforced
        // when the number was read.
        if (level is { } asked && (catalogueLevels ?? DefaultLevelCount)() is { } count && asked > count)
        {
            return CommandLineResult.Fail($"--level must be between 1 and {count} (the levels of the catalogue), not {asked}");
        }

        // The folder is settled even when --data-dir is missing, since the resolver gets null and
        // picks one. It must come before the trace and dump checks, which need to know whether
        // their files would lie inside it.
        var dataDirectory = resolveDataDirectory(dataDir);
        if (DataDirectoryRule.Problem(dataDirectory) is { } dataProblem)
        {
            return CommandLineResult.Fail(dataProblem);
        }

        if (script is not null && HeadlessFiles.CheckScript(script) is { } scriptProblem)
        {
            // Understood, but not there to be read: the usage would not help.
            return CommandLineResult.Refuse(scriptProblem, ExitCodes.ScriptFailed);
        }

        string? tracePath = null;
        string? screenshotPath = null;
        // A trace problem is held back instead of returned, and the steps below run only while
        // there is none, so the first problem found is the one reported. A screenshot problem
        // returns directly because it needs an exit code of its own.
        var fileProblem = trace is null ? null : HeadlessFiles.CheckTrace(trace, script, dataDirectory, out tracePath);
        if (fileProblem is null && screenshot is not null && CheckScreenshot(screenshot, out screenshotPath) is { } shotProblem)
        {
            // Understood, but there is nowhere the picture could be written: the usage would not help.
            return CommandLineResult.Refuse(shotProblem, ExitCodes.ScreenshotFailed);
        }

        // Compares the resolved paths, so two different spellings of one file are caught. The null
        // test is needed: without it a run with neither option would have two equal nulls and be
        // refused.
        if (fileProblem is null && tracePath is not null && tracePath == screenshotPath)
        {
            fileProblem = $"--trace and --screenshot lead to the same file '{tracePath}'; give each a file of its own";
        }

        string? dumpPath = null;
        if (fileProblem is null && dumpFrame is not null)
        {
            // The dump is checked last so that it can be compared with both other paths. Once its
            // own check passes, its path is not null and cannot match an option left out. Should
            // it equal both, the message would name the trace, but the step above has already
            // ruled that out.
            fileProblem = CheckFrameDump(dumpFrame, dataDirectory, out dumpPath)
                          ?? (dumpPath == tracePath || dumpPath == screenshotPath
                              ? $"--dump-frame leads to the same file '{dumpPath}' as --{(dumpPath == tracePath ? "trace" : "screenshot")}; give each a file of its own"
                              : null);
        }

        if (fileProblem is not null)
        {
            return CommandLineResult.Fail(fileProblem);
        }

        // The file paths stored are the resolved ones that were checked, and the script path is
        // made absolute against the current folder. An explicit --frames wins; without it the run
        // has no frame limit, unless a screenshot or a frame dump is wanted, which need a last
        // frame and so get the default count.
        return CommandLineResult.Run(new RunOptions
        {
            DataDirectory = dataDirectory,
            Width = width,
            Height = height,
            ScreenshotPath = screenshotPath,
            Frames = frames ?? (screenshot is null && dumpFrame is null ? null : RunOptions.DefaultScreenshotFrames),
            Seed = seed,
            Level = level,
            CheckLevels = checkLevels,
            AnalyticsReport = analyticsReport,
            // An empty run shares one empty list, so that equal command lines give equal options.
            ShowAds = showAds.Count == 0 ? Array.Empty<AdDebugKind>() : showAds.ToArray(),
            ShowPanel = showPanel,
            Editor = editor,
            Fullscreen = fullscreen,
            Mute = mute,
            Multisampling = multisampling,
            Language = language is null ? null : GameLanguages.FindTag(language)!.Tag,
            Headless = headless,
            Offline = offline,
            ScriptPath = script is null ? null : Path.GetFullPath(script),
            TracePath = tracePath,
            Bot = bot,
            BotKind = botKind,
            Levels = levels,
            FpsReport = fpsReport,
            FrameDumpPath = dumpPath,
            SoakReport = soakReport,
        });
    }

    /// <summary>
    /// Used when the caller of Parse passes no level count of its own; a caller that does pass one
    /// keeps the shipped catalogue out of the parse.
    /// </summary>
    private static int? DefaultLevelCount() => ShippedCatalogue.LevelCount();

    /// <summary>
    /// Any '=' counts as a value, even with nothing after it: "--mute=" is refused with "(got '')".
    /// </summary>
    private static string? NoValue(string name, string? inlineValue) =>
        inlineValue is null ? null : $"{name} takes no value (got '{inlineValue}')";

    /// <summary>
    /// Takes the text after '=' when there is one, even an empty one, and otherwise the next
    /// argument, moving the index onto it. Callers that cannot use an empty value must test for it
    /// themselves.
    /// </summary>
    private static string? TakeValue(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, out string? value)
    {
        if (inlineValue is not null)
        {
            value = inlineValue;
            return null;
        }

        // Only a double dash marks the next argument as an option, so "--seed -5" works and
        // "--trace --mute" is reported as a missing value. A value that does start with two dashes
        // has to be given after '='.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = null;
            return $"{name} needs a value";
        }

        value = args[++i];
        return null;
    }

    /// <summary>
    /// Both limits are inclusive. On an error the value handed back is not to be used: it is 0 when
    /// nothing could be read, or the number that was out of range.
    /// </summary>
    private static string? TakeInt(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, int min, int max, out int value)
    {
        value = 0;
        var error = TakeValue(args, ref i, name, inlineValue, out var text);
        if (error is not null)
        {
            return error;
        }

        // Allows a sign and digits only, whatever the system's language: "+5" and "-5" pass, while
        // "1,000", "5.0" and " 5" do not.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return $"{name} needs a whole number, not '{text}'";
        }

        if (value < min || value > max)
        {
            // An upper limit of int.MaxValue means there is no real one, so the message leaves it
            // out: "--frames 0" gives "--frames must be at least 1, not 0".
            return max == int.MaxValue
                ? $"{name} must be at least {min}, not {value}"
                : $"{name} must be between {min} and {max}, not {value}";
        }

        return null;
    }

    private static string? CheckScreenshotName(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "--screenshot needs a file name";
        }

        return IsPng(path) ? null : $"--screenshot writes PNG files: '{path}' must end in .png";
    }

    /// <summary>
    /// Resolves the path first and tests the ending again on the result: a link shot.png that leads
    /// to notes.txt passes the check of the typed name but is refused here.
    /// </summary>
    private static string? CheckScreenshot(string path, out string resolved)
    {
        if (OutputFile.Resolve("--screenshot", path, out resolved) is { } problem)
        {
            return problem;
        }

        // A picture may go into the data folder (beside the F12 ones), but none of the game's own files there
        // is a PNG: a link that leads to one is refused by the name it leads to.
        return OutputFile.CheckWritable("--screenshot", path, resolved)
               ?? (IsPng(resolved)
                   ? null
                   : $"--screenshot: {OutputFile.Named(path, resolved)} is not a .png file; the screenshot would overwrite it");
    }

    // Like the trace: anywhere but the data folder, whose files it could otherwise write over.
    private static string? CheckFrameDump(string path, string dataDirectory, out string resolved)
    {
        if (OutputFile.Resolve("--dump-frame", path, out resolved) is { } problem)
        {
            return problem;
        }

        // The folder test uses the resolved path, so it judges the place the dump would really be
        // written to and not the name typed. Only a path outside the data folder goes on to the
        // test for writing.
        return HeadlessFiles.InDataFolder(resolved, dataDirectory) is { } data
            ? $"--dump-frame: {OutputFile.Named(path, resolved)} lies in the data folder {data}, which keeps the saved progress and logs; write the dump elsewhere"
            : OutputFile.CheckWritable("--dump-frame", path, resolved);
    }

    private static bool IsUnwritableDevice(string path)
    {
        try
        {
            // Missing files, regular files and folders are not devices, so a wrong name for one of
            // those keeps the ordinary message about the name. Every other kind counts as a
            // device.
            return RegularFile.KindAt(ResolvedPath.Of(path)) is not (FileKind.Missing or FileKind.Regular or FileKind.Folder);
        }
        catch (IOException)
        {
            // When the path cannot be examined, the answer is no, and the caller reports the fault
            // in the name that it had already found.
            return false;
        }
    }

    /// <summary>
    /// Looks at the ending of the name only, in any case: "A.PNG" passes, and the file's content is
    /// not read.
    /// </summary>
    private static bool IsPng(string path) => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
}
