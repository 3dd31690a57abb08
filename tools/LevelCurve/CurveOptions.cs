/*
 * Turns the command line into one options object, starting from the defaults in the property
 * initialisers. Parse walks the arguments once, taking a name and its value together, and hands
 * lists and numbers to the two helpers, which reject bad input with an ArgumentException. Program
 * catches that exception, prints its message with the usage text and ends with status 2. The
 * setters are private, so the options stay as Parse left them.
 */
using System.Globalization;

namespace CorridorClash.LevelCurve;

/// <summary>What one run of the tool should do, read from its command line.</summary>
public sealed class CurveOptions
{
    /// <summary>
    /// The defaults named here are typed by hand and must be kept in step with the initialisers
    /// below, and the exit statuses with Program.
    /// </summary>
    public const string Usage = """
        usage: levelcurve [options]

          --game FILE     the game's executable (default: the repository's Release build of src/Host)
          --players LIST  built-in players, comma-separated, each run as --bot=NAME; "bot" runs plain --bot
                          (default: casual,expert)
          --seeds LIST    seeds, comma-separated (default: 1,2,3,4,5)
          --levels N      levels each run plays from level 1 (default: 40)
          --jobs N        games run at once (default: half the processors, at most 10)
          --runs DIR      keep each run's output in DIR as PLAYER-seedN.txt (default: a new temporary folder)
          --from DIR      draw from the outputs kept in DIR instead of playing
          --data DIR      level data for the table's shape columns (default: Data beside the game)
          --chart FILE    write the chart as a PNG
          --table FILE    write the targets and the table as markdown; in a file holding the lines
                          <!-- levelcurve:begin --> and <!-- levelcurve:end --> only the text between them is replaced
        exit status: 0 when every target holds, 1 when one does not, 2 for a bad command line, 3 when a run fails
        """;

    /// <summary>
    /// Null means not given; Program then looks for the Release build.
    /// </summary>
    public string? Game { get; private set; }

    public List<string> Players { get; private set; } = ["casual", "expert"];

    public List<int> Seeds { get; private set; } = [1, 2, 3, 4, 5];

    public int Levels { get; private set; } = 40;

    /// <summary>
    /// The clamp covers the default only: 1 processor gives 0, raised to 1, and 32 give 16, cut to
    /// 10. A value from --jobs has just the lower bound of 1.
    /// </summary>
    public int Jobs { get; private set; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 10);

    public string? RunsFolder { get; private set; }

    /// <summary>
    /// When set, Program starts no game, so the players, seeds, levels and jobs given here have no
    /// effect.
    /// </summary>
    public string? From { get; private set; }

    public string? DataFolder { get; private set; }

    public string? Chart { get; private set; }

    public string? Table { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Reads the command line.</summary>
    /// <exception cref="ArgumentException">An option is unknown, lacks its value, or has a value out of range.</exception>
    public static CurveOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CurveOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "-h" or "--help")
            {
                // Parsing goes on after the help flag, so a mistake elsewhere on the line still
                // throws and Program reports that instead of printing help.
                options.Help = true;
                continue;
            }

            // Checked before the name is looked up, so an unknown option in last place is reported
            // as lacking its value.
            if (i + 1 >= args.Count)
            {
                throw new ArgumentException(name.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value" : $"unknown argument \"{name}\"");
            }

            // The next argument is taken as the value even if it starts with a dash, which lets
            // --seeds accept -1. An option given twice keeps its last value.
            var value = args[++i];
            switch (name)
            {
                case "--game": options.Game = value; break;
                case "--players": options.Players = List(name, value, player => player); break;
                // The least int as bound means no bound, so negative seeds pass.
                case "--seeds": options.Seeds = List(name, value, seed => Number(name, seed, int.MinValue)); break;
                case "--levels": options.Levels = Number(name, value, 1); break;
                case "--jobs": options.Jobs = Number(name, value, 1); break;
                case "--runs": options.RunsFolder = value; break;
                case "--from": options.From = value; break;
                case "--data": options.DataFolder = value; break;
                case "--chart": options.Chart = value; break;
                case "--table": options.Table = value; break;
                default: throw new ArgumentException($"unknown option \"{name}\"");
            }
        }

        // Runs after the loop and so covers the defaults too. The names end up in the game's
        // --bot=NAME argument and are used to form the path of each run's output.
        if (options.Players.Any(p => p.Length == 0 || !p.All(char.IsAsciiLetterLower)))
        {
            throw new ArgumentException("--players takes names of lower-case letters, such as casual,expert");
        }

        return options;
    }

    private static List<T> List<T>(string name, string value, Func<string, T> item)
    {
        // Blank entries are dropped and spaces trimmed: "1, 2,,3" gives three items, while ","
        // gives none and is refused. Order and duplicates are kept.
        var items = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(item).ToList();
        return items.Count > 0 ? items : throw new ArgumentException($"{name} needs at least one value");
    }

    private static int Number(string name, string value, int least)
    {
        // Only digits with an optional leading sign pass; "4.0" fails, and so does "3000000000",
        // which overflows an int.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) || number < least)
        {
            // The bound is named only where there is one: --levels 0 gives "takes a whole number
            // of at least 1".
            throw new ArgumentException($"{name} takes a whole number{(least > int.MinValue ? $" of at least {least}" : "")}, not \"{value}\"");
        }

        return number;
    }
}
