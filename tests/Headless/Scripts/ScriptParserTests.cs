/*
 * Pins down how script text becomes a list of steps: which line each step reports, how its
 * argument is spelled, how many seconds it carries, and which error a bad line raises. The tests
 * call ScriptParser.Parse on short literal scripts, so no game is started. Valid steps are
 * compared as whole ScriptStep values, and bad ones through the line and message of the
 * ScriptException.
 */
using CorridorClash.Headless.Scripts;


namespace CorridorClash.Tests.Headless.Scripts;

public class ScriptParserTests
{
    [Fact]
    public void Every_step_is_read_with_its_line_and_comments_are_skipped()
    {
        var steps = ScriptParser.Parse("# start\ntap TapPlay\nswipe UP\n\nkey escape\nwait 1.25\nwait-until panel UIPlay 5\nwait-until state Playing\n");

        Assert.Equal(
            [
                new ScriptStep(2, ScriptStepKind.Tap, "TapPlay", 0),
                new ScriptStep(3, ScriptStepKind.Swipe, "Up", 0),
                new ScriptStep(5, ScriptStepKind.Key, "Escape", 0),
                new ScriptStep(6, ScriptStepKind.Wait, "1.25", 1.25),
                new ScriptStep(7, ScriptStepKind.WaitUntilPanel, "UIPlay", 5),
                new ScriptStep(8, ScriptStepKind.WaitUntilState, "Playing", ScriptParser.DefaultTimeout),
            ],
            steps);
    }

    /// <summary>
    /// Several rows hold text that .NET's own enum and number parsing would accept: '7' and
    /// 'Up,Down' as enum values, 'NaN' as a double. NaN also compares false with every limit, so a
    /// range check alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("wait 1\n# fine\nswipe sideways", 3, "swipe goes up, down, left or right, not 'sideways'")]
    [InlineData("jump", 1, "unknown step 'jump'")]
    [InlineData("wait soon", 1, "'soon' is not a number of seconds")]
    [InlineData("\n\nkey 7", 3, "unknown key '7'")]
    [InlineData("wait-until state Won", 1, "unknown game state 'Won'")]
    [InlineData("wait-until door open", 1, "wait-until waits for a panel or a state, not 'door'")]
    [InlineData("tap", 1, "tap needs one button name")]
    [InlineData("swipe Up,Down", 1, "swipe goes up, down, left or right, not 'Up,Down'")]
    [InlineData("key Up,Down", 1, "unknown key 'Up,Down'")]
    [InlineData("wait 1\nwait-until state Playing,Failed", 2, "unknown game state 'Playing,Failed'")]
    [InlineData("wait NaN", 1, "'NaN' is not a number of seconds")]
    [InlineData("wait-until state Playing nan", 1, "'nan' is not a number of seconds")]
    [InlineData("wait 1e300", 1, "'1e300' seconds is longer than the 600 s a wait may last")]
    [InlineData("wait-until panel UIPlay 600.5", 1, "'600.5' seconds is longer than the 600 s a wait may last")]
    public void A_bad_line_is_named_in_the_error(string script, int line, string problem)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));

        Assert.Equal(line, error.Line);
        Assert.StartsWith($"script line {line}: {problem}", error.Message);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("0.25", 0.25)]
    [InlineData("1e2", 100)]
    [InlineData("600", 600)]
    public void A_wait_up_to_the_longest_is_read_and_keeps_its_seconds_as_written(string written, double seconds)
    {
        // The text and the number are kept apart: '1e2' stays '1e2' as the argument while its
        // seconds are 100. The limit is inclusive, so 600 is read, whereas 600.5 is refused in the
        // test above.
        var step = Assert.Single(ScriptParser.Parse($"wait {written}"));

        Assert.Equal(new ScriptStep(1, ScriptStepKind.Wait, written, seconds), step);
    }
}
