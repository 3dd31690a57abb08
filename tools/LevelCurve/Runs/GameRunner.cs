using System.Diagnostics;
using System.Globalization;

namespace CorridorClash.LevelCurve.Runs;

/// <summary>
/// Starts the game headless, one process per player and seed, several at once, each with a data folder of its
/// own so that no run sees another's saved progress. Every run's output is kept in the runs folder, so the
/// table and the chart can be drawn again without playing.
/// </summary>
public sealed class GameRunner
{
    private readonly string _game;
    private readonly int _levels;
    private readonly string _runsFolder;

    /// <param name="game">The game's executable.</param>
    /// <param name="levels">Levels each run plays, from level 1.</param>
    /// <param name="runsFolder">Where each run's output is written.</param>
    public GameRunner(string game, int levels, string runsFolder)
    {
        _game = game;
        _levels = levels;
        _runsFolder = runsFolder;
    }

    /// <summary>The game's arguments for one run: the default player for "bot", else <c>--bot=NAME</c>.</summary>
    public static List<string> Arguments(string player, int seed, int levels, string dataFolder) =>
    [
        "--headless",
        player == RunFiles.DefaultPlayer ? "--bot" : $"--bot={player}",
        "--levels", levels.ToString(CultureInfo.InvariantCulture),
        "--seed", seed.ToString(CultureInfo.InvariantCulture),
        "--data-dir", dataFolder,
    ];

    /// <summary>Plays every player on every seed, <paramref name="jobs"/> runs at a time, and reads their tables.</summary>
    /// <exception cref="InvalidOperationException">A run failed or printed no table; the message names it.</exception>
    public async Task<List<PlayerRun>> RunAll(IReadOnlyList<string> players, IReadOnlyList<int> seeds, int jobs)
    {
        Directory.CreateDirectory(_runsFolder);
        using var slots = new SemaphoreSlim(jobs);
        var runs = players.SelectMany(player => seeds.Select(seed => RunOne(player, seed, slots))).ToList();
        return [.. await Task.WhenAll(runs)];
    }

    private async Task<PlayerRun> RunOne(string player, int seed, SemaphoreSlim slots)
    {
        await slots.WaitAsync();
        var dataFolder = Directory.CreateTempSubdirectory("levelcurve-");
        try
        {
            var watch = Stopwatch.StartNew();
            var output = await Play(player, seed, dataFolder.FullName);
            File.WriteAllText(RunFiles.PathOf(_runsFolder, player, seed), output);
            var levels = BotTableReader.Read(output);
            if (levels.Count < _levels)
            {
                // Kept, not thrown away: the levels it never reached count as lost on this seed.
                var why = output.Split('\n').FirstOrDefault(line => line.StartsWith("stopped", StringComparison.Ordinal))?.Trim();
                Console.Error.WriteLine($"{player} seed {seed}: the run ended after {levels.Count} of {_levels} levels{(why is null ? "" : ": " + why)}");
            }

            Console.Error.WriteLine($"{player} seed {seed}: {levels.Count(l => l.Won)} of {levels.Count} won in {watch.Elapsed.TotalSeconds:F0} s");
            return new PlayerRun(player, seed, levels);
        }
        catch (FormatException e)
        {
            throw new InvalidOperationException($"{player} on seed {seed}: {e.Message}", e);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
            slots.Release();
        }
    }

    private async Task<string> Play(string player, int seed, string dataFolder)
    {
        var start = new ProcessStartInfo(_game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in Arguments(player, seed, _levels, dataFolder))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)
            ?? throw new InvalidOperationException($"{_game} could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
        {
            var said = (await errors).Trim();
            throw new InvalidOperationException(
                $"{player} on seed {seed}: the game exited with {process.ExitCode}{(said.Length > 0 ? ": " + said : "")}");
        }

        return await output;
    }
}
