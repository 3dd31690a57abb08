using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Levels.Editor;

public sealed class SceneElementsTests
{
    // 21 path cells in a staircase from (0, 0) to (10, 10): from the top-left end the run has no choice to make,
    // and every fifth new cell holds one of the four enemies.
    private static readonly string[] Staircase = Enumerable.Range(0, 11)
        .Select(y => string.Concat(Enumerable.Range(0, 11).Select(x => x == y || x == y + 1 ? '1' : '0')))
        .ToArray();

    public static TheoryData<bool, int, int[]> Powers => new()
    {
        // The game's virtual player starts at 1 whatever the level's power: 4 buffs make 5, the first enemy is
        // drawn from 4 ..< 5, and so on.
        { false, 1, [4, 11, 23, 46] },
        { false, 10, [4, 11, 23, 46] },
        // The editor's starts at the level's power: 10 + 4 buffs = 14, the first enemy from 11 ..< 14.
        { true, 10, [11, 24, 48, 92] },
        { true, 1, [4, 11, 23, 46] },
    };

    [Theory]
    [MemberData(nameof(Powers))]
    public void TheEditorDrawsEnemyPowersFromTheLevelsStartingPowerUpwards(bool editor, int power, int[] enemies)
    {
        // Birth on the staircase's top end; every enemy takes the lowest power its range allows.
        var placed = editor ? PlaceInEditor(power) : PlaceInGame(power);

        Assert.Equal(new GridCoor(0, 0), placed[0].Coordinate);
        Assert.Equal(power, placed[0].Value);
        Assert.Equal(enemies, placed.Where(e => e.ElementType == GameElementType.Enemy).Select(e => e.Value));
    }

    [Fact]
    public void TheEditorKeepsNeitherThePlayerRoleNorTheBuffCountButCreatesEveryObject()
    {
        using var rig = new EditorRig();
        rig.Levels([(10, 4, 10)], Staircase);
        LevelRandom.Source = ScriptedRandom.ThenLowest(0).Range;
        var scene = rig.Open(1);

        var placement = scene.SceneElements;
        Assert.Null(placement.Player);
        Assert.Equal(0, placement.TotalBuffCount);
        var roles = LevelRig.Active(placement.ElementsContent);
        Assert.Equal(21, roles.Count);
        Assert.Equal(10, Assert.Single(roles, o => o.GetComponent<PlayerRole>() is not null).GetComponent<PlayerRole>()!.Number);
        Assert.Equal([11, 24, 48, 92], roles.Select(o => o.GetComponent<AiRole>()).OfType<AiRole>().Select(a => a.EnemyNumber));
        Assert.Equal(0, placement.EnemyCount);
        Assert.Equal(4, placement.TotalEnemyCount);
    }

    private static List<GameElement> PlaceInEditor(int power)
    {
        using var rig = new EditorRig();
        rig.Levels([(power, 4, 10)], Staircase);
        LevelRandom.Source = ScriptedRandom.ThenLowest(0).Range;
        return rig.Open(1).ScenePath.level!.elements.ToList();
    }

    private static List<GameElement> PlaceInGame(int power)
    {
        using var rig = new LevelRig();
        rig.Levels([(power, 4, 10)], Staircase);
        LevelRandom.Source = ScriptedRandom.ThenLowest(0).Range;
        rig.Scene.PlayLevel(1);
        return rig.Scene.SceneElements.LevelElements.Elements.ToList();
    }
}
