using System.Globalization;
using System.Text.RegularExpressions;

namespace CorridorClash.LevelCurve.Runs;

/// <summary>The saved output of each run, one file per player and seed: <c>PLAYER-seedN.txt</c>.</summary>
public static partial class RunFiles
{
    /// <summary>The name that stands for the game's plain <c>--bot</c>.</summary>
    public const string DefaultPlayer = "bot";

    /// <summary>Where the output of <paramref name="player"/> on <paramref name="seed"/> is kept.</summary>
    public static string PathOf(string folder, string player, int seed) =>
        Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{player}-seed{seed}.txt"));

    /// <summary>Reads every saved run in <paramref name="folder"/>, ordered by player and seed.</summary>
    /// <exception cref="InvalidOperationException">The folder holds no run, or a run has no level table.</exception>
    public static List<PlayerRun> ReadAll(string folder)
    {
        var runs = new List<PlayerRun>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt"))
        {
            var name = FileName().Match(Path.GetFileName(file));
            if (!name.Success)
            {
                continue;
            }

            try
            {
                runs.Add(new PlayerRun(
                    name.Groups["player"].Value,
                    int.Parse(name.Groups["seed"].Value, CultureInfo.InvariantCulture),
                    BotTableReader.Read(File.ReadAllText(file))));
            }
            catch (FormatException e)
            {
                throw new InvalidOperationException($"{file}: {e.Message}", e);
            }
        }

        if (runs.Count == 0)
        {
            throw new InvalidOperationException($"{folder} holds no run output (files named PLAYER-seedN.txt)");
        }

        return [.. runs.OrderBy(r => r.Player, StringComparer.Ordinal).ThenBy(r => r.Seed)];
    }

    [GeneratedRegex(@"^(?<player>[a-z]+)-seed(?<seed>-?\d+)\.txt$")]
    private static partial Regex FileName();
}
