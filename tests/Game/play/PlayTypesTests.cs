/*
 * Pins the numeric values of three enums and of the touchable layers. One test checks the table's
 * rows against the enums and another checks the enums against the table, so a changed number and a
 * member without a row both fail.
 */
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>These numbers are compared and stored across the game, so they are fixed.</summary>
public sealed class PlayTypesTests
{
    public static TheoryData<Enum, int> Numbers => new()
    {
        { MoveDirection.None, -1 },
        { MoveDirection.Up, 0 },
        { MoveDirection.Down, 1 },
        { MoveDirection.Left, 2 },
        { MoveDirection.Right, 3 },
        { GameState.None, -1 },
        { GameState.WaitinigToStart, 0 },
        { GameState.Playing, 1 },
        { GameState.Failed, 2 },
        { GameState.Finished, 3 },
        { GameElementType.Player, 0 },
        { GameElementType.Enemy, 10 },
        { GameElementType.Buff, 20 },
        { GameElementType.DeBuff, 30 },
        { GameElementType.Shield, 40 },
        { GameElementType.Weapon, 50 },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EachMemberHasItsNumber(Enum member, int number)
    {
        Assert.Equal(number, Convert.ToInt32(member));
    }

    [Fact]
    public void EveryMemberIsInTheTable()
    {
        // Members are compared as boxed enums, which are equal only if type and value both match.
        // MoveDirection.None and GameState.None are both -1 yet need a row each.
        var listed = Numbers.Select(row => row[0]).ToHashSet();

        Assert.All(
            new[] { typeof(MoveDirection), typeof(GameState), typeof(GameElementType) }
                .SelectMany(t => Enum.GetValues(t).Cast<Enum>()),
            member => Assert.Contains(member, listed));
    }

    [Fact]
    public void TouchableObjectsSitOnTheirOwnLayers()
    {
        Assert.Equal((8, 9, 10), (SceneLayers.TurnPoint, SceneLayers.Buff, SceneLayers.Enemy));
    }
}
