using System.Globalization;
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Scripts;

namespace CorridorClash.Tests.Fuzzing;

/// <summary>
/// What must hold for any bytes given as a headless script: they are refused as not text, or read into steps,
/// or refused at a line that exists, and nothing else happens (no other exception, no hang). Every step read is
/// one the runner can play: exactly one direction, key or state, a wait that is a number within the longest
/// allowed; written back out as text, the steps read again as the same steps.
/// </summary>
public static class ScriptParserProperties
{
    private static readonly string[] Directions = ["Up", "Down", "Left", "Right"];

    public static void ReadsOrRefusesAtALine(byte[] content)
    {
        string text;
        try
        {
            text = ScriptFile.Decode(content);
        }
        catch (InvalidDataException)
        {
            // Not UTF-8: the host refuses the file whole, naming it.
            return;
        }

        IReadOnlyList<ScriptStep> steps = [];
        var thrown = FileFuzzing.RunBounded(() => steps = ScriptParser.Parse(text), "the script parser");
        var lines = text.Split('\n').Length;
        if (thrown is not null)
        {
            var refused = Assert.IsType<ScriptException>(thrown);
            Assert.InRange(refused.Line, 1, lines);
            Assert.StartsWith($"script line {refused.Line}: ", refused.Message);
            return;
        }

        var previous = 0;
        foreach (var step in steps)
        {
            Assert.InRange(step.Line, previous + 1, lines);
            previous = step.Line;
            CanBePlayed(step);
        }

        var written = string.Join('\n', steps.Select(Write));
        Assert.Equal(steps.Select((s, i) => s with { Line = i + 1 }), ScriptParser.Parse(written));
    }

    private static void CanBePlayed(ScriptStep step)
    {
        Assert.True(double.IsFinite(step.Seconds) && step.Seconds >= 0 && step.Seconds <= ScriptParser.MaxSeconds, $"{step}");
        Assert.True(step.Argument.Length > 0 && !step.Argument.Any(char.IsWhiteSpace), $"{step}");
        switch (step.Kind)
        {
            case ScriptStepKind.Swipe:
                Assert.Contains(step.Argument, Directions);
                break;
            case ScriptStepKind.Key:
                Assert.True(Enum.GetNames<Key>().Contains(step.Argument) && step.Argument is not (nameof(Key.None) or nameof(Key.Count)), $"{step}");
                break;
            case ScriptStepKind.WaitUntilState:
                Assert.Contains(step.Argument, Enum.GetNames<GameState>());
                break;
            case ScriptStepKind.Wait:
                Assert.Equal(step.Seconds, double.Parse(step.Argument, NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static string Write(ScriptStep step)
    {
        var seconds = step.Seconds.ToString("R", CultureInfo.InvariantCulture);
        return step.Kind switch
        {
            ScriptStepKind.Tap => $"tap {step.Argument}",
            ScriptStepKind.Swipe => $"swipe {step.Argument}",
            ScriptStepKind.Key => $"key {step.Argument}",
            ScriptStepKind.Wait => $"wait {step.Argument}",
            ScriptStepKind.WaitUntilPanel => $"wait-until panel {step.Argument} {seconds}",
            _ => $"wait-until state {step.Argument} {seconds}",
        };
    }
}
