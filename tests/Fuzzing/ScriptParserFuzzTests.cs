namespace CorridorClash.Tests.Fuzzing;

/// <summary>Damaged headless scripts, drawn by FsCheck from valid ones, against <see cref="ScriptParserProperties"/>.</summary>
public sealed class ScriptParserFuzzTests
{
    /// <summary>Scripts to start from: every kind of step, each way of writing a number, comments and line ends.</summary>
    public static readonly IReadOnlyList<string> Seeds =
    [
        "# the first level\nwait-until panel UIStart 10\ntap TapPlay\nwait-until panel UIPlay 2\nswipe left\nwait 1.5\nkey Down\nwait 2\n",
        "swipe UP\nswipe down\nswipe Left\nswipe right\nkey escape\nkey Up\n",
        "wait 0\nwait 600\nwait 1e2\nwait .25\nwait-until state Playing\nwait-until state Finished 0.5\n",
        "\uFEFF# a byte order mark, Windows line ends and blank lines\r\n\r\ntap TapPlay\r\n  wait   3  \r\n#wait 1\r\nwait-until state WaitinigToStart 600\r\n",
        "tap SetBtn\nwait-until panel UISetting\ntap Close\nwait-until panel UIStart 1E1\n",
    ];

    [Fact]
    public void A_mutated_script_is_read_into_steps_that_can_be_played_or_refused_at_its_line() =>
        FileFuzzing.Check("script", Seeds, ScriptParserProperties.ReadsOrRefusesAtALine);
}
