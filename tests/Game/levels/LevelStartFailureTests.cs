using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Tests.Game.Scenes;

namespace CorridorClash.Tests.Game.Levels;

/// <summary>A level whose map is broken is reported once and leaves the board empty: no other level takes its place.</summary>
public sealed class LevelStartFailureTests
{
    [Theory]
    [InlineData(2, 2)] // asked for on the command line
    [InlineData(null, 1)] // the one the progress points at
    public void ALevelThatCannotBeBuiltIsReportedOnceAndNoOtherIsBuilt(int? asked, int broken)
    {
        using var rig = new StartupRig();
        // The rig's two levels, one of them on a broken map.
        rig.Files[LevelFiles.MapFolder + "m" + broken] = """{ "StrUnits": [ { "Y": "0", "X": "1,x" } ] }""";

        rig.Boot(asked);
        rig.RunUntil(() => rig.World.ActiveSceneName == MainScene.Name);
        for (var frame = 0; frame < 5; frame++)
        {
            rig.RunFrame();
        }

        var level = LevelManager.Instance!;
        Assert.StartsWith($"Level {broken} (map \"m{broken}\") could not be built: Data/LevelMaps/m{broken}: ", level.LastError);
        Assert.Equal(0, level.MapXLen);
        Assert.Single(rig.Analytics.Log.Errors, e => e.Contains("could not be built"));
        Assert.Equal(GameState.None, PlayManager.Instance!.GameState);
    }

    [Fact]
    public void ALevelThatCannotBeBuiltAfterOneThatWasLeavesNoPlayOfTheFirstBehind()
    {
        using var rig = new LevelRig();
        rig.Levels([(3, 1, 10), (3, 1, 10)], LevelTexts.OpenField(6, 3), ["1x"]);
        rig.World.RunFrame(0.02f);
        var play = rig.Scene.PlayManager;
        Assert.Equal(GameState.WaitinigToStart, play.GameState);

        play.PlayLv(2);

        Assert.Contains("Level 2", rig.Scene.LevelManager.LastError);
        Assert.Equal((GameState.None, null, 0), (play.GameState, play.Player, play.EnemyCount));
    }
}
