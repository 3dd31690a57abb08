using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;
using CorridorClash.Hosting;
using CorridorClash.Tests.Game.Play;

namespace CorridorClash.Tests.Headless.Bots;

public sealed class ReactionTimeTests
{
    private static readonly string[] Corridor = ["0000000000000", "0111111111110", "0000000000000"];

    // The player runs right from (6, 1) towards the only buff, on (11, 1); then that buff goes and one shows on
    // (1, 1), behind it. The key that turns it back comes a reaction time later from the casual player, and at
    // once from the expert.
    [Theory]
    [InlineData(BotKind.Casual, PlayBot.ReactionSeconds, PlayBot.ReactionSeconds + 2 * PlayRig.Frame)]
    [InlineData(BotKind.Expert, 0, 2 * PlayRig.Frame)]
    public void A_change_on_the_screen_shows_in_the_keys_after_the_players_reaction_time(BotKind kind, double earliest, double latest)
    {
        using var rig = new PlayRig(Corridor, new GridCoor(6, 1));
        var ahead = rig.ShowBuff(new GridCoor(11, 1));
        // No enemy to kill: a level that counts none would be won at once.
        rig.Ready(enemyCount: 1);
        IBotPlayer bot = kind == BotKind.Expert ? new ExpertBot() : new PlayBot();
        var swipe = MoveDirectionController.Instance!;
        for (var frame = 0; frame < 1 / PlayRig.Frame && swipe.MoveDirection != MoveDirection.Right; frame++)
        {
            Steer(rig, bot);
        }

        Assert.Equal(MoveDirection.Right, swipe.MoveDirection);
        rig.Run(5);
        ahead.SetActive(false);
        rig.ShowBuff(new GridCoor(1, 1));
        var changed = rig.Now;
        while (swipe.MoveDirection == MoveDirection.Right && rig.Now - changed < 1)
        {
            Steer(rig, bot);
        }

        var reaction = rig.Now - changed;
        Assert.Equal(MoveDirection.Left, swipe.MoveDirection);
        Assert.InRange(reaction, earliest, latest + 1e-6);
    }

    private static void Steer(PlayRig rig, IBotPlayer bot)
    {
        rig.World.Input.BeginFrame();
        bot.Steer(rig.World.Input);
        rig.World.RunFrame(PlayRig.Frame);
    }
}
