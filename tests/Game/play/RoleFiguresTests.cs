/*
 * Checks what `RoleFigures` assembles for the player and the enemy: size, parts, colours, and the
 * links between model, animator, driver, label and effect points. `Build` makes a root of the
 * wanted kind in the test's own `World` and hands back the finished figure. The size test then
 * runs one frame and measures with `Bounds`, which works from mesh transforms and needs no
 * renderer. The other tests read the figure straight after it is built.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class RoleFiguresTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    private RoleFigure Build(bool player, Vector3 at)
    {
        var root = _world.CreateObject(player ? "Player" : "Enemy");
        root.Transform.LocalPosition = at;
        return player
            ? RoleFigures.BuildPlayer(root, RoleAnimations.CreatePlayerController())
            : RoleFigures.BuildEnemy(root, RoleAnimations.CreateEnemyController());
    }

    /// <summary>World bounds of the figure's shapes as drawn (the shadow on the floor left out).</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(RoleFigure figure)
    {
        var meshes = new List<MeshRenderer>();
        figure.Model.GetComponentsInChildren(meshes);
        // Starting from the opposite extremes lets the first corner replace both. A figure without
        // meshes would come back with `Min` above `Max`.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var mesh in meshes.Where(m => m.Name != "Shadow"))
        {
            // Row-vector order, applied left to right: a unit cube is stretched to the mesh size,
            // shifted by its offset, then carried into the world. Swapping the first two would
            // scale the offset as well.
            var model = Matrix4x4.CreateScale(mesh.Size) * Matrix4x4.CreateTranslation(mesh.Offset) * mesh.Transform.WorldMatrix;
            for (var corner = 0; corner < 8; corner++)
            {
                // The three low bits of the number pick the side on x, y and z. Corner 5 is binary
                // 101 and gives (0.5, -0.5, 0.5).
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var point = Vector3.Transform(local, model);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        return (min, max);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_standing_figure_is_about_0_45_tall_and_fits_its_board_cell(bool player)
    {
        var at = new Vector3(1.5f, 0f, -2f);
        var figure = Build(player, at);
        _world.RunFrame(0.02f);

        var (min, max) = Bounds(figure);

        // The feet may miss the floor by at most 0.01, which together with the next range fixes
        // the height at roughly 0.4 to 0.5. Width and depth are differences, so the root's place
        // on the board does not affect them.
        Assert.InRange(min.Y - at.Y, -0.01f, 0.01f);
        Assert.InRange(max.Y - at.Y, 0.4f, 0.5f);
        Assert.True(max.X - min.X < 0.5f && max.Z - min.Z < 0.5f, $"{min} to {max}");
        Assert.True(figure.Label.Anchor.Y > max.Y + 0.05f, "the label clears the head");
    }

    [Fact]
    public void The_player_carries_a_sword_and_the_enemy_horns_and_claws_instead()
    {
        // Both figures share one world, but each search starts at its own model, so neither can
        // find the other's parts.
        var player = Build(true, Vector3.Zero).Model.Transform;
        var enemy = Build(false, Vector3.Zero).Model.Transform;

        Assert.NotNull(player.FindDeep("Blade"));
        Assert.Null(player.FindDeep("HornLeft"));
        Assert.NotNull(enemy.FindDeep("HornLeft"));
        Assert.NotNull(enemy.FindDeep("Claw"));
        Assert.Null(enemy.FindDeep(RoleJointNames.Weapon));
        // These joint names must exist in both kinds, whatever else sets the figures apart.
        foreach (var joint in new[] { "Hips", "Torso", "Head", "ArmL", "ArmR", "LegL", "LegR" })
        {
            Assert.NotNull(player.FindDeep(joint));
            Assert.NotNull(enemy.FindDeep(joint));
        }
    }

    [Fact]
    public void The_two_kinds_wear_different_colours()
    {
        var colours = new[] { true, false }.Select(player =>
        {
            var meshes = new List<MeshRenderer>();
            Build(player, Vector3.Zero).Model.GetComponentsInChildren(meshes);
            // A set drops repeated colours, so the intersection below counts distinct shared
            // colours and not meshes.
            return meshes.Select(m => m.Color).ToHashSet();
        }).ToArray();

        // Only the shadow is shared.
        Assert.Single(colours[0].Intersect(colours[1]));
    }

    [Theory]
    [InlineData(true, typeof(PlayerRoleAnimator))]
    [InlineData(false, typeof(EnemyRoleAnimator))]
    public void The_model_carries_the_driver_of_its_kind_on_its_animator_s_object(bool player, Type driver)
    {
        var figure = Build(player, Vector3.Zero);

        // `IsType` wants the exact class; a subclass of the expected driver would fail.
        Assert.IsType(driver, figure.Driver);
        // Looking up the base type on the model's own object shows that the driver sits there and
        // not on a child, and that it is the same instance the figure exposes.
        Assert.Same(figure.Driver, figure.Model.GetComponent<RoleAnimator>());
        Assert.Same(figure.Animator, figure.Driver.Animator);
        Assert.Equal(RoleFigures.ModelName, figure.Model.Name);
        Assert.Equal(RoleFigures.LabelName, figure.Label.Name);
        Assert.Equal(RoleEffectKind.Hit, figure.HitEffect.Kind);
        Assert.Equal(RoleEffectKind.Death, figure.DeathEffect.Kind);
    }
}
