/*
 * Pins how CommandLine.Parse turns an argument array into options, an error with an exit code, a
 * help request or a version request. Most tests go through two helpers, one that insists on
 * options and one that insists on an error; both pass a fake folder resolver, so the data folder
 * in the result is a predictable string. Tests that look at the rest of the result, or bring their
 * own level count or resolver, call Parse directly. Others hold the usage text against the
 * CommandLine.Options table and check the catalogue size that bounds --level. Files are planted
 * under the temp folder and deleted again by the test that made them.
 */
using CorridorClash.Host;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Host;

public class CommandLineTests
{
    /// <summary>
    /// Takes the place of the real data folder lookup. Null means that --data-dir was not given and
    /// yields /resolved/default; "saves" yields /resolved/saves. The fixed prefix lets the clash
    /// tests name a path inside the data folder without creating one.
    /// </summary>
    private static string Resolve(string? option) => option is null ? "/resolved/default" : "/resolved/" + option;

    /// <summary>
    /// For command lines that must be accepted. The parser's own error text goes into the failure
    /// message, so a refused line shows its reason and not just a null.
    /// </summary>
    private static RunOptions Options(params string[] args)
    {
        var result = CommandLine.Parse(args, Resolve);
        Assert.True(result.Options is not null, $"expected options, got error '{result.Error}'");
        return result.Options;
    }

    /// <summary>
    /// For command lines that must be refused: no options, no help request, and an error text.
    /// IsType fails on null, so the returned string can be searched without a null check.
    /// </summary>
    private static string Error(params string[] args)
    {
        var result = CommandLine.Parse(args, Resolve);
        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        return Assert.IsType<string>(result.Error);
    }

    [Fact]
    public void No_arguments_give_a_540_by_960_window_that_runs_until_closed()
    {
        var options = Options();

        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Equal("/resolved/default", options.DataDirectory);
        // Options that were not given stay null instead of becoming 0, so "not given" can be told
        // apart from a value such as seed 0.
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.Seed);
        Assert.False(options.Fullscreen);
        Assert.False(options.Mute);
        Assert.False(options.Editor);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The temp folder is used because it exists: a screenshot path whose folder is missing is
        // refused.
        var shot = Path.Combine(Path.GetTempPath(), "shot.png");

        // The seed is negative on purpose. "-42" has to be taken as the value of --seed although
        // it begins with a dash, while "--width --mute" is refused elsewhere for want of a value.
        var spaced = Options("--data-dir", "saves", "--width", "720", "--height", "1280", "--screenshot", shot,
            "--frames", "12", "--seed", "-42", "--fullscreen", "--mute");
        var joined = Options("--data-dir=saves", "--width=720", "--height=1280", $"--screenshot={shot}",
            "--frames=12", "--seed=-42", "--fullscreen", "--mute");

        // Compares the two results as whole values, so a difference between the spellings shows up
        // here even in a property that is not checked below.
        Assert.Equal(spaced, joined);
        Assert.Equal("/resolved/saves", spaced.DataDirectory);
        Assert.Equal((720, 1280), (spaced.Width, spaced.Height));
        Assert.Equal(shot, spaced.ScreenshotPath);
        Assert.Equal(12, spaced.Frames);
        Assert.Equal(-42, spaced.Seed);
        Assert.True(spaced.Fullscreen);
        Assert.True(spaced.Mute);
    }

    /// <summary>
    /// The first row passes no arguments and expects null, which leaves the choice to the saved
    /// setting. "OFF" shows that the mode is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Multisampling.Auto, "--msaa", "auto")]
    [InlineData(Multisampling.On, "--msaa=on")]
    [InlineData(Multisampling.Off, "--msaa", "OFF")]
    public void Multisampling_is_the_saved_setting_unless_the_command_line_names_a_mode(Multisampling? expected, params string[] args)
    {
        Assert.Equal(expected, Options(args).Multisampling);
    }

    /// <summary>
    /// Null again means that the command line names nothing. "RU" comes back as "ru", so the code
    /// is brought to lower case and not just compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("de", "--language", "de")]
    [InlineData("ru", "--language=RU")]
    public void The_language_is_the_saved_one_unless_the_command_line_names_one(string? expected, params string[] args)
    {
        Assert.Equal(expected, Options(args).Language);
    }

    [Theory]
    [InlineData(new string[0], RunOptions.DefaultScreenshotFrames)]
    [InlineData(new[] { "--frames", "400" }, 400)]
    public void A_frame_dump_is_written_after_the_last_frame_to_where_its_name_leads(string[] frames, int last)
    {
        // The extra arguments are spread in after the dump option: the empty row leaves the frame
        // count to its default, the other overrides it with 400. The bare file name must come back
        // as a full path under the current directory.
        var options = Options(["--dump-frame", "frame.json", .. frames]);

        Assert.Equal((Path.GetFullPath("frame.json"), last), (options.FrameDumpPath, options.Frames));
        Assert.Null(Options().FrameDumpPath);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_is_taken_after_the_default_frames()
    {
        var options = Options("--screenshot", Path.Combine(Path.GetTempPath(), "a.png"));

        // Without --screenshot the frame count would stay null, as it does when there are no
        // arguments; asking for the picture is what sets it.
        Assert.Equal(RunOptions.DefaultScreenshotFrames, options.Frames);
    }

    /// <summary>
    /// The faulty arguments, --bogus and "nine", stand after --version, so the rows show that
    /// nothing behind it can turn the request into an error.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--width 720 --version --bogus")]
    [InlineData("--headless --version --levels nine")]
    public void Version_alone_is_printed_whatever_follows_it(string line)
    {
        var result = CommandLine.Parse(line.Split(' '), Resolve);

        Assert.True(result.VersionRequested, result.Error);
        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
    }

    [Fact]
    public void Version_takes_no_value()
    {
        // A value joined on with "=" makes the switch an error, and the version request must then
        // not be set as well.
        var result = CommandLine.Parse(["--version=2"], Resolve);

        Assert.False(result.VersionRequested);
        Assert.Equal("--version takes no value (got '2')", result.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_everything_else(string flag)
    {
        // The flag stands between a valid option and an unknown one; the unknown one must not
        // produce an error once help is asked for.
        var result = CommandLine.Parse(["--width", "720", flag, "--bogus"], Resolve);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Error);
    }

    /// <summary>
    /// Each row gives a fragment of the message and then the arguments. A following argument that
    /// starts with two dashes is not taken as a value, so "--width --mute" lacks one. An empty
    /// value is reported differently from a missing one: "--language=" is told which codes exist,
    /// "--language" that it needs a value. Options that need the window are refused with --headless
    /// in either order, and several of them are named in one message.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unexpected argument 'level3'", "level3")]
    [InlineData("--width needs a value", "--width")]
    [InlineData("--width needs a value", "--width", "--mute")]
    [InlineData("--width needs a whole number, not 'wide'", "--width", "wide")]
    [InlineData("--height must be between 100 and 16384, not 50", "--height", "50")]
    [InlineData("--frames must be at least 1, not 0", "--frames", "0")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--mute takes no value (got 'yes')", "--mute=yes")]
    [InlineData("--data-dir needs a folder, not an empty value", "--data-dir=")]
    [InlineData("--screenshot writes PNG files", "--screenshot", "shot.jpg")]
    [InlineData("--script needs --headless", "--script", "steps.txt")]
    [InlineData("--bot and --levels need --headless", "--bot")]
    [InlineData("--levels must be at least 1, not 0", "--headless", "--levels", "0")]
    [InlineData("--soak-report needs --headless --bot", "--headless", "--soak-report")]
    [InlineData("--screenshot needs the window, which --headless does not open", "--headless", "--screenshot", "shot.png")]
    [InlineData("--editor needs the window, which --headless does not open", "--editor", "--headless")]
    [InlineData("--fps-report needs the window, which --headless does not open", "--headless", "--fps-report")]
    [InlineData("--show-panel needs the window, which --headless does not open", "--headless", "--show-panel", "UIPlay")]
    [InlineData("--show-ad needs the window, which --headless does not open", "--headless", "--show-ad=banner")]
    [InlineData("--editor, --show-ad need the window", "--headless", "--editor", "--show-ad", "rewarded")]
    [InlineData("--check-levels needs a folder, not an empty value", "--check-levels=")]
    [InlineData("--check-levels needs a folder, not an empty value", "--check-levels", "")]
    [InlineData("--script needs a file name", "--headless", "--script=")]
    [InlineData("--language needs a value", "--language")]
    [InlineData("--language takes one of en, de, es, fr, ru, not 'it'", "--language", "it")]
    [InlineData("--language takes one of en, de, es, fr, ru, not ''", "--language=")]
    [InlineData("--msaa needs a value", "--msaa")]
    [InlineData("--msaa needs a value", "--msaa", "--mute")]
    [InlineData("--msaa takes auto, on or off, not '4'", "--msaa", "4")]
    [InlineData("--msaa takes auto, on or off, not '1'", "--msaa=1")]
    [InlineData("--msaa takes auto, on or off, not 'sometimes'", "--msaa=sometimes")]
    [InlineData("--msaa takes auto, on or off, not ''", "--msaa=")]
    [InlineData("--msaa needs the window, which --headless does not open", "--headless", "--msaa", "off")]
    [InlineData("--dump-frame needs the window, which --headless does not open", "--headless", "--dump-frame", "frame.json")]
    [InlineData("--dump-frame needs a value", "--dump-frame")]
    [InlineData("--dump-frame needs a file name", "--dump-frame=")]
    public void Bad_input_is_named_in_the_error(string expected, params string[] args)
    {
        Assert.Contains(expected, Error(args));
    }

    /// <summary>
    /// Built in a method because the paths depend on the machine's temp folder and on a fresh GUID,
    /// which attribute arguments cannot hold.
    /// </summary>
    public static TheoryData<string, string[]> HeadlessFileClashes()
    {
        // An existing folder, used both as the parent of valid file paths and, by itself, as the
        // folder given where a file is wanted.
        var temp = Path.GetTempPath();
        var missing = Path.Combine(temp, "corridorclash-no-such-folder-" + Guid.NewGuid());
        // The rows under /resolved match the fake resolver: with "--data-dir saves" the data
        // folder is /resolved/saves, so /resolved/saves/preferences.json lies inside it. That is
        // judged by the path alone, and it must be reported in preference to a missing folder,
        // since nothing here creates /resolved. The last two rows send two outputs to one file.
        return new()
        {
            { "--script: there is no file", ["--headless", "--script", Path.Combine(missing, "steps.txt")] },
            { $"--script: '{temp}' is a folder, not a file", ["--headless", "--script", temp] },
            { "--trace: folder", ["--headless", "--trace", Path.Combine(missing, "trace.jsonl")] },
            { "is a folder, not a file", ["--headless", "--trace", temp] },
            { "lies in the data folder", ["--headless", "--data-dir", "saves", "--trace", "/resolved/saves/preferences.json"] },
            { "lies in the data folder", ["--headless", "--trace", "/resolved/default/analytics/flurry.jsonl"] },
            { "--dump-frame: folder", ["--dump-frame", Path.Combine(missing, "frame.json")] },
            { "is a folder, not a file", ["--dump-frame", temp] },
            { "--dump-frame: '/resolved/saves/preferences.json' lies in the data folder", ["--data-dir", "saves", "--dump-frame", "/resolved/saves/preferences.json"] },
            { "--dump-frame leads to the same file", ["--trace", Path.Combine(temp, "f.json"), "--dump-frame", Path.Combine(temp, "f.json")] },
            { "as --screenshot; give each a file of its own", ["--screenshot", Path.Combine(temp, "f.png"), "--dump-frame", Path.Combine(temp, "f.png")] },
        };
    }

    [Theory]
    [MemberData(nameof(HeadlessFileClashes))]
    public void A_headless_file_that_cannot_be_read_or_would_overwrite_saved_data_is_refused_up_front(string expected, string[] args)
    {
        Assert.Contains(expected, Error(args));
    }

    /// <summary>
    /// The pipe row matters because opening a named pipe for reading normally blocks until
    /// something writes to it. The parser has to refuse it without waiting, or the test would hang.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_script_that_cannot_be_read_exits_6_naming_it_without_the_usage(string planted)
    {
        var folder = Directory.CreateTempSubdirectory("corridorclash-script-").FullName;
        try
        {
            var script = Path.Combine(folder, "steps.txt");
            // For "missing" nothing is planted: the folder exists and the script in it does not.
            if (planted != "missing")
            {
                SpecialFiles.Plant(planted == "pipe" ? SpecialFiles.Pipe : SpecialFiles.Folder, script, script);
            }

            var result = CommandLine.Parse(["--headless", "--script", script], Resolve);

            Assert.Null(result.Options);
            Assert.Equal(ExitCodes.ScriptFailed, result.ExitCode);
            // The command line itself was understood, so the usage would not help; compare the
            // next test, where an unknown option does show it.
            Assert.False(result.ShowUsage);
            Assert.Contains($"'{script}'", result.Error);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_command_line_not_understood_exits_2_with_the_usage()
    {
        var result = CommandLine.Parse(["--bogus"], Resolve);

        Assert.Equal((ExitCodes.BadCommandLine, true), (result.ExitCode, result.ShowUsage));
    }

    /// <summary>
    /// The upper bound is inclusive: with 40 levels, 40 passes and 41 is refused. A null count
    /// means that the catalogue's size is not known; then there is no upper bound and even 9999
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(41, 40, "--level must be between 1 and 40 (the levels of the catalogue), not 41")]
    [InlineData(9999, 40, "--level must be between 1 and 40 (the levels of the catalogue), not 9999")]
    [InlineData(2, 1, "--level must be between 1 and 1 (the levels of the catalogue), not 2")]
    [InlineData(40, 40, null)]
    [InlineData(9999, null, null)]
    public void A_level_beyond_the_catalogue_is_refused_with_the_range(int level, int? count, string? expected)
    {
        // Covers both spellings, and --level with and without the editor, since the same range
        // applies to both.
        foreach (string[] args in new[] { new[] { "--level", $"{level}" }, ["--editor", $"--level={level}"] })
        {
            // The third argument supplies the level count in place of the shipped catalogue's, so
            // the rows do not depend on the shipped data.
            var result = CommandLine.Parse(args, Resolve, () => count);

            Assert.Equal(expected, result.Error);
        }
    }

    [Fact]
    public void The_range_of_levels_is_the_shipped_catalogues_unless_told_otherwise()
    {
        // IsType fails on null, so this also requires that a readable catalogue is found in the
        // test's own environment.
        var count = Assert.IsType<int>(ShippedCatalogue.LevelCount());

        // The space after the count ends the number: with 40 levels, a message that said "between
        // 1 and 400" would not match.
        Assert.Contains($"between 1 and {count} ", Error("--level", $"{count + 1}"));
        Assert.Equal(count, Options("--level", $"{count}").Level);
    }

    /// <summary>
    /// The entries are counted whatever they contain, so an empty object counts as one, and a
    /// leading byte order mark is skipped. An empty list, a null entry, text that is not JSON and a
    /// missing file all give null, the value that lifts the upper bound on --level, and not 0.
    /// </summary>
    [Theory]
    [InlineData("""{"Infos": [{"lv_id": "1"}, {"lv_id": "2"}, {"lv_id": "3"}]}""", 3)]
    [InlineData("\uFEFF{\"Infos\": [{}]}", 1)]
    [InlineData("""{"Infos": []}""", null)]
    [InlineData("""{"Infos": [{}, null]}""", null)]
    [InlineData("not json", null)]
    [InlineData(null, null)]
    public void The_catalogue_size_is_read_as_the_game_reads_the_catalogue(string? catalogue, int? count)
    {
        var folder = Directory.CreateTempSubdirectory("corridorclash-catalogue-").FullName;
        try
        {
            // The null row writes neither the Data folder nor the file, which makes it the case of
            // a missing catalogue.
            if (catalogue is not null)
            {
                Directory.CreateDirectory(Path.Combine(folder, "Data"));
                File.WriteAllText(Path.Combine(folder, "Data", "LevelInfo.json"), catalogue);
            }

            Assert.Equal(count, ShippedCatalogue.LevelCount(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_trace_onto_the_script_it_replays_is_refused()
    {
        var script = Path.Combine(Path.GetTempPath(), $"cc-{Guid.NewGuid():N}.txt");
        // The script has to exist, otherwise the error would be that there is no file and the
        // clash with the trace would not be reached.
        File.WriteAllText(script, "wait 1\n");
        using var cleanUp = new FileCleanUp(script);

        Assert.Contains("would overwrite the --script", Error("--headless", "--script", script, "--trace", script));
        // Parsing must not open the trace for writing before it refuses, since that would already
        // have emptied the script.
        Assert.Equal("wait 1\n", File.ReadAllText(script));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_and_the_file_left_alone()
    {
        var file = Path.Combine(Path.GetTempPath(), $"cc-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, "not a folder");
        using var cleanUp = new FileCleanUp(file);

        // The resolver ignores its argument and returns the file itself, because the shared one
        // would put /resolved/ in front of the path.
        var error = CommandLine.Parse(["--data-dir", file], _ => file).Error;

        Assert.Equal($"the data folder '{file}' is a file, not a folder (set by --data-dir, $CORRIDORCLASH_DATA_DIR, $XDG_DATA_HOME or $HOME)", error);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    /// <summary>
    /// Deletes a file at the end of the using scope, also when an assertion throws. File.Delete
    /// does not complain about a file that is already gone.
    /// </summary>
    private sealed class FileCleanUp(string path) : IDisposable
    {
        public void Dispose() => File.Delete(path);
    }

    [Fact]
    public void A_window_run_writes_a_trace_too_by_its_full_path()
    {
        var options = Options("--trace", "run.jsonl", "--seed", "4");

        // A trace does not depend on --headless, unlike --script, which is refused without it.
        Assert.False(options.Headless);
        Assert.Equal(Path.GetFullPath("run.jsonl"), options.TracePath);
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_is_refused_up_front()
    {
        // The GUID names the parent folder, so it is the folder that is missing and not just the
        // picture, which need not exist yet.
        var missing = Path.Combine(Path.GetTempPath(), "corridorclash-no-such-folder-" + Guid.NewGuid(), "shot.png");

        Assert.Contains("does not exist", Error("--screenshot", missing));
    }

    [Fact]
    public void Usage_lists_every_option_with_its_value()
    {
        var usage = CommandLine.Usage();

        Assert.StartsWith("usage: corridorclash", usage);
        foreach (var option in CommandLine.Options)
        {
            var shown = option.Value is null ? option.Name : option.Name + " " + option.Value;
            Assert.Contains(shown, usage);
            Assert.Contains(option.Description, usage);
        }

        // Pins the names and their order, so an option that is added, removed or moved needs a
        // change here too.
        Assert.Equal(
            ["--help", "--version", "--data-dir", "--width", "--height", "--fullscreen", "--mute", "--language", "--msaa", "--seed", "--frames", "--level",
             "--editor", "--check-levels", "--show-ad", "--show-panel", "--analytics-report", "--screenshot", "--headless",
             "--offline", "--script", "--trace", "--bot", "--levels", "--soak-report", "--fps-report", "--dump-frame"],
            CommandLine.Options.Select(o => o.Name));
    }

    [Fact]
    public void Usage_puts_every_description_in_one_column_at_least_two_spaces_after_its_option()
    {
        var lines = CommandLine.Usage().Split(Environment.NewLine);
        var columns = new HashSet<int>();
        foreach (var option in CommandLine.Options)
        {
            var shown = "  " + CommandLine.Shown(option);
            // The space after the option's text makes it match as a whole, so that it does not
            // also pick the line of a longer option that begins the same way. Single then requires
            // exactly one line for each option.
            var line = Assert.Single(lines, l => l.StartsWith(shown + " ", StringComparison.Ordinal) && l.EndsWith(option.Description, StringComparison.Ordinal));
            // The description ends the line, so its start is the line's length less its own: a
            // line of 70 characters with a description of 40 starts it in column 30.
            var column = line.Length - option.Description.Length;
            Assert.True(column >= shown.Length + 2, $"'{line}' has less than two spaces before its description");
            // Only blanks may stand between the option and its description. The check before it
            // ensures that the column lies past the option's text, so the slice cannot have its
            // ends crossed.
            Assert.Equal("", line[shown.Length..column].Trim());
            columns.Add(column);
        }

        // The set keeps each distinct column once, so a single entry means that all descriptions
        // line up.
        Assert.Single(columns);
    }

    [Fact]
    public void Every_listed_option_is_understood()
    {
        // One file stands for every FILE: a script must exist to be read.
        var shot = Path.Combine(Path.GetTempPath(), $"cc-{Guid.NewGuid():N}.png");
        // An empty file is enough, since a script without steps is accepted. The name ends in .png
        // because --screenshot refuses other extensions.
        File.WriteAllText(shot, "");
        using var cleanUp = new FileCleanUp(shot);
        // Keyed by the placeholder that the option table shows for a value. An option with a new
        // placeholder makes the lookup throw until a sample value is added here.
        var values = new Dictionary<string, string> { ["DIR"] = "d", ["W"] = "400", ["H"] = "700", ["N"] = "3", ["FILE"] = shot, ["[DIR]"] = "d", ["KIND"] = "banner", ["TAG"] = "UIPlay", ["auto|on|off"] = "off", ["CODE"] = "fr" };
        foreach (var option in CommandLine.Options)
        {
            string[] args = option.Value is null ? [option.Name] : [option.Name, values[option.Value]];
            // The headless options only make sense in a headless run.
            if (option.Name is "--offline" or "--script" or "--bot" or "--levels")
            {
                args = ["--headless", .. args];
            }

            // The soak report needs the bot as well as the headless run, so it gets both switches
            // and is kept out of the group above.
            if (option.Name is "--soak-report")
            {
                args = ["--headless", "--bot", .. args];
            }

            var result = CommandLine.Parse(args, Resolve);
            Assert.True(result.Error is null, $"{option.Name}: {result.Error}");
        }
    }

    /// <summary>
    /// --level may stand before or after --editor. Without it the level stays null, so the parser
    /// leaves the choice of the first level open.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--editor" }, null)]
    [InlineData(new[] { "--editor", "--level", "23" }, 23)]
    [InlineData(new[] { "--level=7", "--editor" }, 7)]
    public void The_editor_opens_instead_of_the_game_and_takes_its_first_level_from_level(string[] args, int? level)
    {
        var options = Options(args);

        Assert.True(options.Editor);
        Assert.Equal(level, options.Level);
    }

    [Fact]
    public void The_editor_switch_takes_no_value()
    {
        Assert.Contains("--editor takes no value (got '23')", Error("--editor=23"));
    }

    /// <summary>
    /// Without a folder the result is an empty string, which still says that the check was asked
    /// for. A following option such as --mute is not mistaken for the folder. An explicitly empty
    /// value, as in "--check-levels=", is an error instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--check-levels" }, "")]
    [InlineData(new[] { "--check-levels", "--mute" }, "")]
    [InlineData(new[] { "--check-levels", "data" }, "data")]
    [InlineData(new[] { "--check-levels=data" }, "data")]
    public void The_level_check_folder_is_optional(string[] args, string folder)
    {
        var result = CommandLine.Parse(args, Resolve);

        Assert.Equal(folder, result.Options!.CheckLevels);
    }

    [Theory]
    [InlineData("UIStart")]
    [InlineData("UIPlay")]
    [InlineData("UICompleted")]
    [InlineData("UIFailed")]
    [InlineData("UISetting")]
    [InlineData("UIRate")]
    public void A_panel_to_open_on_is_named_by_its_tag(string tag)
    {
        Assert.Equal(tag, Options("--show-panel", tag).ShowPanel);
        Assert.Equal(tag, Options($"--show-panel={tag}").ShowPanel);
    }

    [Fact]
    public void Without_the_option_the_game_opens_as_usual()
    {
        Assert.Null(Options().ShowPanel);
    }

    /// <summary>
    /// Tags are matched with regard to case, unlike the --msaa modes and language codes, so
    /// "uiplay" is refused. "Start" shows that the UI prefix is required.
    /// </summary>
    [Theory]
    [InlineData("uiplay")]
    [InlineData("UISample")]
    [InlineData("Start")]
    public void Only_the_games_own_panel_tags_are_taken(string tag)
    {
        var error = Error("--show-panel", tag);

        // Checks only the beginning of the list of tags, so tags further down can change without
        // touching this test.
        Assert.Contains($"--show-panel takes one of UIStart, UIPlay,", error);
        Assert.Contains($"not '{tag}'", error);
    }
}
