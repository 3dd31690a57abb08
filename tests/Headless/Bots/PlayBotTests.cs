using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;
using CorridorClash.Tests.Game.Play;

namespace CorridorClash.Tests.Headless.Bots;

public sealed class PlayBotTests : IDisposable
{
    private static readonly string[] Corridor = ["00000000000", "01111111110", "00000000000"];

    // The player on (5, 1) with power 10; buffs beside it and, two cells out on both sides, enemies of 50.
    private readonly PlayRig _rig = new(Corridor, new GridCoor(5, 1));

    public PlayBotTests()
    {
        _rig.AddEnemy(new GridCoor(3, 1), 50, MoveDirection.Left);
        _rig.AddEnemy(new GridCoor(7, 1), 50, MoveDirection.Right);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(4, MoveDirection.Left)]
    [InlineData(6, MoveDirection.Right)]
    public void A_player_hemmed_in_by_strong_enemies_still_goes_for_the_buff_it_can_reach(int buffX, MoveDirection way)
    {
        _rig.ShowBuff(new GridCoor(buffX, 1));
        _rig.Ready();

        Steer(new PlayBot());

        Assert.Equal(GameState.Playing, _rig.Play.GameState);
        Assert.Equal(way, MoveDirectionController.Instance!.MoveDirection);
    }

    [Fact]
    public void With_nothing_to_reach_a_level_waiting_to_start_is_started_anyway()
    {
        _rig.Ready();

        Steer(new PlayBot());

        Assert.Equal(GameState.Playing, _rig.Play.GameState);
    }

    // Frames with the bot's keys in them, until its first key has started the level: the bot sees the board
    // a reaction time late, and nothing moves before the first key.
    private void Steer(PlayBot bot)
    {
        var world = _rig.World;
        for (var frame = 0; frame < 2 * PlayBot.ReactionSeconds / PlayRig.Frame && _rig.Play.GameState != GameState.Playing; frame++)
        {
            world.Input.BeginFrame();
            bot.Steer(world.Input);
            world.RunFrame(PlayRig.Frame);
        }
    }
}
