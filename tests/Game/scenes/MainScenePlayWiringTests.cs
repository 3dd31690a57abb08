/*
 * Checks the connections between the objects of a built main scene that level play relies on,
 * using a MainSceneRig with one level on an open field. One test follows the references between
 * the swipe surface, the play manager, vibration, camera shake and sound. The other inspects the
 * player and the enemies through AssertRole and ControllerOf, then replays the level to see what
 * is rebuilt.
 */
using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;
using CorridorClash.Tests.Game.Levels;
using CorridorClash.Tests.Game.Play;

namespace CorridorClash.Tests.Game.Scenes;

public sealed class MainScenePlayWiringTests : IDisposable
{
    private readonly MainSceneRig _rig = new([(4, 3, 30)], LevelTexts.OpenField(7, 6));

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheSwipeSurfaceVibrationShakeAndSoundsAreWiredToTheLevelPlay()
    {
        var scene = _rig.Scene;
        Assert.Same(scene.MoveController, scene.PlayManager.MoveController);
        Assert.Same(scene.MoveController, MoveDirectionController.Instance);
        Assert.Same(scene.PlayManager, scene.MoveController.LevelPlay);
        Assert.NotNull(scene.MoveController.Transform.Parent!.Owner.GetComponent<UiCanvas>());
        Assert.Contains(_rig.World.Roots, r => r.GetComponent<VibrateMgr>() is { } v && v == VibrateMgr.Instance);
        Assert.Same(scene.Camera.Owner, CameraShake.Instance!.Owner);

        // The count taken first lets Skip drop earlier sounds, and Single then also fails if the
        // call plays the sound twice.
        var before = _rig.Backend.Played.Count;
        RoleSounds.Play!("GetBuff", 0.5f);

        // The start panel has played its own sound already.
        Assert.Equal(("GetBuff", 0.5f, false), _rig.Backend.Played.Skip(before).Single());
    }

    [Fact]
    public void RolesAreBuiltOnThePosedFiguresAndAKindSharesOneControllerPerLevel()
    {
        var player = _rig.Player;
        var enemies = _rig.Scene.EnemysMgr.Enemys.ToList();
        Assert.Equal(3, enemies.Count);

        AssertRole(player, 0, typeof(PlayerRoleAnimator), player.NumberText, player.Number, player.Effects, [1]);
        // Enemies differ from the player in layer, animator type and a second effect; their power
        // comes from a method, not a property.
        Assert.All(enemies, e => AssertRole(e, 10, typeof(EnemyRoleAnimator), e.NumberText, e.Number(), e.Effects, [1, 2]));
        Assert.All(enemies, e => Assert.False(e.EnableBack));
        var buff = _rig.Scene.SceneElements.ElementsContent!.Children.First(c => c.Owner.Layer == 9).Owner;
        Assert.True(buff.GetComponent<Collider>()!.IsTrigger);

        // The enemies must share one controller instance, and the player must have another.
        var enemyController = ControllerOf(enemies[0]);
        Assert.All(enemies, e => Assert.Same(enemyController, ControllerOf(e)));
        Assert.NotSame(enemyController, ControllerOf(player));

        // Replaying and running a frame gives new enemies that again share a controller, but a
        // different one: keeping the old instance across levels fails the test.
        _rig.Play.RePlay();
        _rig.Run(1);
        var again = _rig.Scene.EnemysMgr.Enemys.ToList();
        Assert.All(again, e => Assert.Same(ControllerOf(again[0]), ControllerOf(e)));
        Assert.NotSame(enemyController, ControllerOf(again[0]));
        Assert.Empty(_rig.Errors);
    }

    /// <summary>
    /// The body volume must be a trigger on the role's own object, the label must show exactly the
    /// power, and the effect ids must match in order as well as in content.
    /// </summary>
    private static void AssertRole(RoleBase role, int layer, Type driver, WorldLabel? label, int power,
        List<RoleBase.EffectsInfo> effects, int[] ids)
    {
        Assert.Equal(layer, role.Owner.Layer);
        Assert.Same(role.Owner, role.BodyVolume!.Owner);
        Assert.True(role.BodyVolume.IsTrigger);
        Assert.IsType(driver, role.RoleAnimator);
        Assert.Equal(power.ToString(), label!.Text);
        Assert.Equal(ids, effects.Select(e => e.EffectId));
        Assert.All(effects, e => Assert.NotNull(e.EffectObj!.GetComponent<RoleEffectEmitter>()));
    }

    private static AnimatorController ControllerOf(RoleBase role) => role.RoleAnimator!.Animator!.Controller!;
}
