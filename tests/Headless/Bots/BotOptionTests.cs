/*
 * Tests how the command line turns the bot option into a kind of player, or refuses it with a
 * message.
 */
using CorridorClash.Host;
using CorridorClash.Hosting;


namespace CorridorClash.Tests.Headless.Bots;

public sealed class BotOptionTests
{
    [Theory]
    [InlineData("--bot", BotKind.Casual)]
    [InlineData("--bot=casual", BotKind.Casual)]
    [InlineData("--bot=expert", BotKind.Expert)]
    [InlineData("--bot=Expert", BotKind.Expert)]
    public void The_bot_option_names_the_player_and_plain_bot_is_the_casual_one(string option, BotKind kind)
    {
        var result = CommandLine.Parse(["--headless", option, "--levels", "3"], static dir => dir ?? "default");

        // The pattern also fails on null options, and the parser's error then becomes the failure
        // message.
        Assert.True(result.Options is { Bot: true }, result.Error);
        Assert.Equal(kind, result.Options.BotKind);
        Assert.Equal(3, result.Options.Levels);
    }

    /// <summary>
    /// The numbers matter because .NET enum parsing accepts numeric text, so a plain Enum.TryParse
    /// would let 7 and 1 through.
    /// </summary>
    [Theory]
    [InlineData("--bot=pro")]
    [InlineData("--bot=")]
    [InlineData("--bot=7")]
    [InlineData("--bot=1")]
    public void An_unknown_player_is_refused_with_the_kinds_there_are(string option)
    {
        var result = CommandLine.Parse(["--headless", option], static dir => dir ?? "default");

        Assert.Null(result.Options);
        Assert.Contains("--bot takes casual or expert", result.Error);
    }
}
