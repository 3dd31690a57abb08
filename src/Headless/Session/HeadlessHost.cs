using System.Text;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Headless.Bots;
using CorridorClash.Headless.Scripts;
using CorridorClash.Headless.Soak;
using CorridorClash.Hosting;

namespace CorridorClash.Headless.Session;

/// <summary>
/// The headless run from the command line: boots the game without a window, then plays the script, the
/// built-in player or a number of idle frames, writing the trace when asked for. The run plays in the
/// <see cref="HeadlessCulture"/> whatever the machine's locale. Never touches the window library.
/// </summary>
public static class HeadlessHost
{
    /// <summary>Frames an idle headless run (no script, no bot, no --frames) runs: ten seconds of game time.</summary>
    public const int IdleFrames = 600;

    /// <summary>Runs the headless session <paramref name="options"/> ask for; returns the process exit code.</summary>
    public static int Run(RunOptions options, TextWriter output, TextWriter error)
    {
        IReadOnlyList<ScriptStep> steps = [];
        if (options.ScriptPath is { } path)
        {
            try
            {
                steps = ScriptParser.Parse(ScriptFile.Read(path));
            }
            catch (ScriptException e)
            {
                error.WriteLine($"{path}: {e.Message}");
                return ExitCodes.ScriptFailed;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                error.WriteLine($"could not read the script {path}: {e.Message}");
                return ExitCodes.ScriptFailed;
            }
        }

        StreamWriter? trace = null;
        if (options.TracePath is { } tracePath)
        {
            try
            {
                trace = new StreamWriter(RegularFile.CreateNamed(tracePath), new UTF8Encoding(false));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"could not write the trace {tracePath}: {e.Message}");
                return ExitCodes.ScriptFailed;
            }
        }

        using var traceFile = trace;
        using var culture = HeadlessCulture.Enter();
        using var log = new LogFile(options.DataDirectory);
        using var session = new HeadlessSession(options, trace, log);
        try
        {
            return Play(session, options, steps, output);
        }
        catch (ScriptException e)
        {
            error.WriteLine($"{options.ScriptPath}: {e.Message}");
            return ExitCodes.ScriptFailed;
        }
    }

    /// <summary>Plays <paramref name="steps"/>, then the bot or the remaining frames, in <paramref name="session"/>.</summary>
    public static int Play(HeadlessSession session, RunOptions options, IReadOnlyList<ScriptStep> steps, TextWriter output)
    {
        var runner = new ScriptRunner(session);
        runner.Run(steps);
        if (options.Bot)
        {
            var levels = options.Levels ?? 1;
            // A long run counts attempts, and gives an attempt up sooner, so that it keeps going round the levels.
            var bot = new BotRun(session, options.BotKind) { AttemptSeconds = options.SoakReport ? SoakPlan.GiveUpSeconds : BotRun.LevelTimeout };
            var speed = new RunSpeed(session);
            using var soak = options.SoakReport ? SoakPlan.Watch(session, () => bot.Runs.Count, levels) : null;
            if (options.SoakReport)
            {
                bot.Play(levels, rebuildFirstLevel: options.Level is null);
            }
            else
            {
                bot.PlayLevels(levels, rebuildFirstLevel: options.Level is null);
            }

            output.Write(LevelTable.Format(bot.Runs));
            if (bot.Stuck)
            {
                output.WriteLine($"stopped: the game stood still for {BotRun.LevelTimeout:F0} game seconds outside play");
            }

            output.WriteLine(speed.Report());
            if (soak is null)
            {
                return ExitCodes.Ok;
            }

            var result = soak.Finish(options.DataDirectory, options.TracePath);
            output.Write(result.Format());
            return result.Problems().Count == 0 ? ExitCodes.Ok : ExitCodes.SoakProblems;
        }

        var last = options.Frames ?? (steps.Count > 0 ? session.Frame : IdleFrames);
        while (session.Frame < last)
        {
            session.Step();
        }

        return ExitCodes.Ok;
    }
}
