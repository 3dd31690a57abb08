using System.Globalization;
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Scripts;

/// <summary>
/// Reads a headless script, one step a line: <c>tap NAME</c>, <c>swipe up|down|left|right</c>, <c>key NAME</c>,
/// <c>wait SECONDS</c>, <c>wait-until panel TAG [SECONDS]</c>, <c>wait-until state STATE [SECONDS]</c>. Blank
/// lines and lines starting with <c>#</c> are skipped. Every fault names its line. A wait or timeout is a plain
/// number of game seconds, at most <see cref="MaxSeconds"/>.
/// </summary>
public static class ScriptParser
{
    /// <summary>Game seconds a wait-until waits when the line gives no timeout.</summary>
    public const double DefaultTimeout = 30;

    /// <summary>
    /// The longest wait or timeout a line may ask for, in game seconds: ten minutes, as long as the built-in player
    /// gives a level before it calls the game stuck. No step of a level takes longer, and at headless speed it still
    /// runs in well under a minute; a longer wait is a typing slip that would otherwise keep the run going for ever.
    /// </summary>
    public const double MaxSeconds = 600;

    /// <summary>Reads the steps of <paramref name="text"/>.</summary>
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            steps.Add(ParseLine(i + 1, line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)));
        }

        return steps;
    }

    private static ScriptStep ParseLine(int line, string[] words)
    {
        switch (words[0])
        {
            case "tap":
                Expect(line, words, 2, "tap needs one button name");
                return new ScriptStep(line, ScriptStepKind.Tap, words[1], 0);
            case "swipe":
                Expect(line, words, 2, "swipe needs a direction");
                if (!TryName<MoveDirection>(words[1], out var direction) || direction == MoveDirection.None)
                {
                    throw new ScriptException(line, $"swipe goes up, down, left or right, not '{words[1]}'");
                }

                return new ScriptStep(line, ScriptStepKind.Swipe, direction.ToString(), 0);
            case "key":
                Expect(line, words, 2, "key needs a key name");
                if (!TryName<Key>(words[1], out var key) || key is Key.None or Key.Count)
                {
                    throw new ScriptException(line, $"unknown key '{words[1]}'");
                }

                return new ScriptStep(line, ScriptStepKind.Key, key.ToString(), 0);
            case "wait":
                Expect(line, words, 2, "wait needs a number of seconds");
                // The seconds as written go into the trace with the step.
                return new ScriptStep(line, ScriptStepKind.Wait, words[1], Seconds(line, words[1]));
            case "wait-until":
                return ParseWaitUntil(line, words);
            default:
                throw new ScriptException(line, $"unknown step '{words[0]}' (tap, swipe, key, wait or wait-until)");
        }
    }

    private static ScriptStep ParseWaitUntil(int line, string[] words)
    {
        if (words.Length is < 3 or > 4)
        {
            throw new ScriptException(line, "wait-until needs 'panel TAG' or 'state STATE', then an optional timeout in seconds");
        }

        var timeout = words.Length == 4 ? Seconds(line, words[3]) : DefaultTimeout;
        switch (words[1])
        {
            case "panel":
                return new ScriptStep(line, ScriptStepKind.WaitUntilPanel, words[2], timeout);
            case "state":
                if (!TryName<GameState>(words[2], out var state))
                {
                    throw new ScriptException(line, $"unknown game state '{words[2]}' ({string.Join(", ", Enum.GetNames<GameState>())})");
                }

                return new ScriptStep(line, ScriptStepKind.WaitUntilState, state.ToString(), timeout);
            default:
                throw new ScriptException(line, $"wait-until waits for a panel or a state, not '{words[1]}'");
        }
    }

    private static void Expect(int line, string[] words, int count, string problem)
    {
        if (words.Length != count)
        {
            throw new ScriptException(line, problem);
        }
    }

    // Exactly one of the names, in any case: the enum's own parser would also take numbers, and a list such as
    // "Up,Down" as the two values or-ed together, which is a third direction or a state nobody wrote.
    private static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        }

        value = default;
        return false;
    }

    private static double Seconds(int line, string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds)
            || seconds < 0)
        {
            throw new ScriptException(line, $"'{text}' is not a number of seconds");
        }

        return seconds <= MaxSeconds
            ? seconds
            : throw new ScriptException(line, $"'{text}' seconds is longer than the {MaxSeconds:F0} s a wait may last");
    }
}
