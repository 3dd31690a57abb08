using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Levels;

public sealed class SceneElementsManagerTests : IDisposable
{
    // 11 path cells: a winding corridor with one side branch.
    private static readonly string[] Eleven = ["111100", "000100", "011100", "010000", "011000"];

    // 21 path cells in a staircase from (0, 0) to (10, 10): from the top-left end the run has no choice to make.
    private static readonly string[] Staircase = Enumerable.Range(0, 11)
        .Select(y => string.Concat(Enumerable.Range(0, 11).Select(x => x == y || x == y + 1 ? '1' : '0')))
        .ToArray();

    private readonly LevelRig _rig = new();

    private SceneElementsManager Placement => _rig.Scene.SceneElements;

    public void Dispose() => _rig.Dispose();

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryFifthNewCellHoldsAnEnemyWhateverTheBirthCell(int seed)
    {
        LevelRandom.Source = new Random(seed).Next;
        Place(Eleven, enemies: 2, power: 3);

        Assert.Equal(5, Placement.ElementMinStep);
        var run = Placement.LevelElements.Elements.Skip(1).Select(e => e.ElementType).ToList();
        Assert.Equal(10, run.Count);
        for (var i = 1; i <= run.Count; i++)
        {
            Assert.Equal(i % 5 == 0 ? GameElementType.Enemy : GameElementType.Buff, run[i - 1]);
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void EnemyPowersAreDrawnJustBelowTheVirtualPlayersPower(int secondEnemy)
    {
        // Birth on the staircase's top end; the second enemy's draw is 11 or 12 (0.85 × 13 floors to 11).
        LevelRandom.Source = ScriptedRandom.ThenLowest(0, secondEnemy).Range;
        Place(Staircase, enemies: 4, power: 2);

        var elements = Placement.LevelElements.Elements;
        Assert.Equal(new GridCoor(0, 0), Placement.PayerCoor);
        Assert.Equal((GameElementType.Enemy, 4), (elements[5].ElementType, elements[5].Value));
        Assert.Equal((GameElementType.Enemy, secondEnemy), (elements[10].ElementType, elements[10].Value));
        // 9 after the first enemy, 13 after four more buffs, then the second enemy's power on top.
        Assert.Equal((13 + secondEnemy + 4) * 17 / 20, elements[15].Value);
        Assert.All(elements.Where(e => e.ElementType == GameElementType.Buff), e => Assert.Equal(1, e.Value));
    }

    [Theory]
    [InlineData(20, 17)]
    [InlineData(786_447, 668_479)]
    [InlineData(1_021_967, 868_671)]
    [InlineData(1_000_000_000, 850_000_000)]
    public void TheWeakestEnemyIsDrawnAtEightyFivePercentOfTheVirtualPowerRoundedDown(int power, int weakest)
    {
        // A straight corridor of 11 cells born at its left end: nine buffs, then the one enemy on the tenth cell.
        var draws = new List<(int From, int To)>();
        LevelRandom.Source = (a, b) =>
        {
            draws.Add((a, b));
            return a;
        };
        Placement.Init(1, 11, 1, LevelTexts.Grid(new string('1', 11)));
        Placement.InitBirth(1);
        Placement.PlayerCurValue = power - 9;

        Placement.SimulateRun();

        var enemy = Assert.Single(Placement.LevelElements.Elements, e => e.ElementType == GameElementType.Enemy);
        Assert.Equal(weakest, enemy.Value);
        Assert.Equal((weakest, power), draws[^1]);
        Assert.Equal((long)power * 17 / 20, SceneElementsManager.WeakestEnemyPower(power));
    }

    [Fact]
    public void SoManyEnemiesThatTheVirtualPowerWouldWrapAreRefusedNotPlacedWithNegativePowers()
    {
        // Born at the left end of a corridor of 241 cells: an enemy on every sixth cell, 40 in all. Each adds
        // 85 % or more of the power, which passes 32 bits after some 35 of them.
        LevelRandom.Source = (a, _) => a;
        Placement.Init(40, 241, 1, LevelTexts.Grid(new string('1', 241)));
        Placement.InitBirth(1);

        var error = Assert.Throws<LevelDataException>(Placement.SimulateRun);

        Assert.Contains("power passes 2147483647", error.Message);
        Assert.All(Placement.LevelElements.Elements, e => Assert.True(e.Value > 0, $"{e.ElementType} of power {e.Value}"));
    }

    [Fact]
    public void ALevelWithoutEnemiesGetsABuffOnEveryOtherCell()
    {
        Place(Eleven, enemies: 0, power: 2);

        var elements = Placement.LevelElements.Elements;
        Assert.Equal(GameElementType.Player, elements[0].ElementType);
        Assert.Equal(10, elements.Count(e => e.ElementType == GameElementType.Buff));
        Assert.DoesNotContain(elements, e => e.ElementType == GameElementType.Enemy);
        Assert.Equal(10, Placement.TotalBuffCount);
    }

    [Fact]
    public void ThePlayerComesFirstAndEveryOtherPathCellGetsExactlyOneElement()
    {
        var maze = LevelTexts.OpenField(6, 5);
        Place(maze, enemies: 3, power: 4);

        var elements = Placement.LevelElements.Elements;
        Assert.Equal(new GameElement(GameElementType.Player, Placement.PayerCoor, 4).ToString(), elements[0].ToString());
        Assert.Equal(Placement.PayerCoor, Placement.LevelElements.PlayerCoor);
        Assert.Equal(Placement.PathCoors.Select(p => p.Coor).OrderBy(c => (c.X, c.Y)), elements.Select(e => e.Coordinate).OrderBy(c => (c.X, c.Y)));
        Assert.Equal(3, elements.Count(e => e.ElementType == GameElementType.Enemy));

        var objects = LevelRig.Active(Placement.ElementsContent);
        var buffs = objects.Where(o => o.Layer == SceneLayers.Buff).ToList();
        Assert.Equal(elements.Count(e => e.ElementType == GameElementType.Buff), Placement.TotalBuffCount);
        Assert.Equal(Placement.TotalBuffCount, buffs.Count);
        Assert.All(buffs, b => Assert.Equal(0.15f, b.Transform.LocalPosition.Y));
        Assert.Same(objects[0].GetComponent<PlayerRole>(), Placement.Player);
        Assert.Equal(4, Placement.Player!.Number);
        Assert.Equal(ScenePathManager.CellPosition(Placement.PayerCoor.X, Placement.PayerCoor.Y), Placement.Player.Transform.LocalPosition);
        var enemies = objects.Select(o => o.GetComponent<AiRole>()).OfType<AiRole>().ToList();
        Assert.Equal(elements.Where(e => e.ElementType == GameElementType.Enemy).Select(e => e.Value), enemies.Select(e => e.Number()));
        Assert.Equal(enemies, _rig.Scene.EnemysMgr.Enemys);
    }

    [Fact]
    public void ADeadEndJumpsToTheFirstVisitedCellInColumnOrderWithoutCountingAStep()
    {
        string[] comb = ["1111111", "0001010", "0001000"];
        // Birth (3, 2); at (3, 0) go right, at (5, 0) go right again, then the enemy's draw in [7, 9).
        LevelRandom.Source = new ScriptedRandom(5, 0, 1, 8).Range;
        Place(comb, enemies: 1, power: 1);

        var run = Placement.LevelElements.Elements.Skip(1).Select(e => e.Coordinate).ToList();
        // From the dead end (6, 0) the run goes on from (3, 0), the first visited cell in column order with a
        // way out, although (5, 0) still has one too; the later dead end (0, 0) resumes from (5, 0).
        Assert.Equal(
            [new(3, 1), new(3, 0), new(4, 0), new(5, 0), new(6, 0), new(2, 0), new(1, 0), new(0, 0), new GridCoor(5, 1)],
            run);
        // Nine newly visited cells with ElementMinStep 9: the jumps did not count, so the enemy is the ninth.
        Assert.Equal(new GameElement(GameElementType.Enemy, new GridCoor(5, 1), 8).ToString(), Placement.LevelElements.Elements[^1].ToString());
        Assert.Equal(1, Placement.LastAttempts);
    }

    [Fact]
    public void APlacementWithAnEnemyFiveCellsAwayInLineIsDrawnAgain()
    {
        string[] corridor = ["1", "1", "1", "1", "1", "1", "1"];
        // First birth (0, 5), heading down first: the enemy lands on (0, 0), 5 cells above, and the draw is
        // rejected. The second birth (0, 6) puts the enemy 6 cells away, which passes.
        LevelRandom.Source = new ScriptedRandom(5, 1, 6).Range;
        Place(corridor, enemies: 1, power: 1);

        Assert.Equal(2, Placement.LastAttempts);
        Assert.Equal(new GridCoor(0, 6), Placement.PayerCoor);
        Assert.True(Placement.HasEnemyInCoor(new GridCoor(0, 0)));
    }

    [Fact]
    public void AMapNoPlacementCanPassStopsAtTheAttemptBoundWithAClearError()
    {
        string[] corridor = ["1111111"];
        var grid = LevelTexts.Grid(corridor);
        Placement.Init(2, grid.XLen, grid.YLen, grid);

        var error = Assert.Throws<LevelDataException>(() => Placement.CreateElements(1));

        Assert.Contains($"no placement passed in {SceneElementsManager.DefaultMaxPlacementAttempts} attempts", error.Message);
        Assert.Contains("7 path cells, 2 enemies", error.Message);
        Assert.Equal(SceneElementsManager.DefaultMaxPlacementAttempts, Placement.LastAttempts);
        Assert.Empty(LevelRig.Active(Placement.ElementsContent));
    }

    [Fact]
    public void ALoneBirthCellEndsTheRunWithoutPlacingAnythingOnAWall()
    {
        string[] map = ["10111", "00000", "00000"];
        var grid = LevelTexts.Grid(map);
        Placement.Init(0, grid.XLen, grid.YLen, grid);
        LevelRandom.Source = new ScriptedRandom(0).Range;

        Placement.CreateElements(2);

        var only = Assert.Single(Placement.LevelElements.Elements);
        Assert.Equal((GameElementType.Player, new GridCoor(0, 0)), (only.ElementType, only.Coordinate));
        Assert.Single(LevelRig.Active(Placement.ElementsContent));
    }

    [Fact]
    public void AnEnemyWaitsFacingOneOfItsOpenDirections()
    {
        Place(Eleven, enemies: 2, power: 3);

        foreach (var enemy in _rig.Scene.EnemysMgr.Enemys)
        {
            var cell = new GridCoor((int)MathF.Round(enemy.Transform.LocalPosition.X * 2f), (int)MathF.Round(-enemy.Transform.LocalPosition.Z * 2f));
            var ahead = cell.X + (int)RoleBase.GetMoveVector(enemy.StartMoveDir).X;
            var below = cell.Y - (int)RoleBase.GetMoveVector(enemy.StartMoveDir).Z;
            Assert.True(Placement.MapArray.IsPath(ahead, below), $"{enemy.StartMoveDir} from {cell} leads into a wall");
            Assert.True(enemy.PauseMove);
            Assert.Equal(MoveDirection.None, enemy.MoveDirection);
        }
    }

    private void Place(string[] rows, int enemies, int power)
    {
        var grid = LevelTexts.Grid(rows);
        Placement.Init(enemies, grid.XLen, grid.YLen, grid);
        Placement.CreateElements(power);
    }
}
