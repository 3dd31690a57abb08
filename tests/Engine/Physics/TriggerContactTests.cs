/*
 * Pins down when enter, stay and exit are called, on whom and in what order. Each test places
 * overlapping or separate boxes in a ContactScene, runs whole steps, changes something between
 * them and compares the shared log, whose entries read "listener phase other@layer". Changes made
 * between two RunSteps calls show up in the next step. LogOf narrows the log to one listener where
 * the other side's entries don't matter.
 */
using System.Numerics;
using CorridorClash.Engine.Physics;

namespace CorridorClash.Tests.Engine.Physics;

public sealed class TriggerContactTests : IDisposable
{
    private readonly ContactScene _scene = new();

    /// <summary>
    /// Ways to break a touch, carried out by End; the theories pair them with what each side should
    /// hear.
    /// </summary>
    public enum Ending
    {
        Separate,
        DisableCollider,
        DeactivateObject,
        DestroyObject,
        DestroyCollider,
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void First_touch_is_told_once_then_stay_every_later_step_to_both_sides()
    {
        _scene.AddBox("player", Vector3.Zero, trigger: true, layer: 0);
        _scene.AddBox("enemy", new Vector3(0.5f, 0f, 0f), trigger: false, layer: 10);

        _scene.RunSteps(3);

        // Three steps give one enter and two stays. Within each step the player hears first
        // because its volume was created first.
        Assert.Equal(
            [
                "player enter enemy@10", "enemy enter player@0",
                "player stay enemy@10", "enemy stay player@0",
                "player stay enemy@10", "enemy stay player@0",
            ],
            _scene.Log);
    }

    [Fact]
    public void Nothing_is_told_before_the_first_physics_step()
    {
        _scene.AddBox("player", Vector3.Zero);
        _scene.AddBox("buff", Vector3.Zero);
        // With time stopped, frames still run but no physics step comes due, so even two triggers
        // in the same place stay silent.
        _scene.World.Time.TimeScale = 0f;

        _scene.RunSteps(5);

        Assert.Empty(_scene.Log);
    }

    /// <summary>
    /// The deactivated enemy misses the exit because its own recorder is inactive by then, while
    /// the player still hears it. Disabling or destroying only the collider leaves the recorder
    /// working.
    /// </summary>
    [Theory]
    [InlineData(Ending.Separate, new[] { "enemy enter player@0", "enemy exit player@0" })]
    [InlineData(Ending.DisableCollider, new[] { "enemy enter player@0", "enemy exit player@0" })]
    [InlineData(Ending.DeactivateObject, new[] { "enemy enter player@0" })]
    // Destroyed between frames, the object's components live until that frame ends and so hear the leave.
    [InlineData(Ending.DestroyObject, new[] { "enemy enter player@0", "enemy exit player@0" })]
    [InlineData(Ending.DestroyCollider, new[] { "enemy enter player@0", "enemy exit player@0" })]
    public void A_contact_ends_with_one_leave_at_the_next_step(Ending ending, string[] enemyHears)
    {
        _scene.AddBox("player", Vector3.Zero, trigger: true);
        var enemy = _scene.AddBox("enemy", Vector3.Zero, trigger: false, layer: 10);
        _scene.RunSteps(1);

        End(enemy, ending);
        // Runs two steps more than the exit needs, so that a repeated exit would show up in the
        // log.
        _scene.RunSteps(3);

        Assert.Equal(["player enter enemy@10", "player exit enemy@10"], _scene.LogOf("player"));
        Assert.Equal(enemyHears, _scene.LogOf("enemy"));
    }

    /// <summary>
    /// The destroying endings are absent because the restore below cannot undo them.
    /// </summary>
    [Theory]
    [InlineData(Ending.Separate)]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DeactivateObject)]
    public void A_contact_that_comes_back_is_a_new_first_touch(Ending ending)
    {
        _scene.AddBox("player", Vector3.Zero);
        var buff = _scene.AddBox("buff", Vector3.Zero, layer: 9);
        _scene.RunSteps(1);
        End(buff, ending);
        _scene.RunSteps(1);

        // Undoes all three endings at once; the two that were not applied are simply set to the
        // value they already have.
        buff.Transform.LocalPosition = Vector3.Zero;
        buff.Enabled = true;
        buff.Owner.SetActive(true);
        _scene.RunSteps(1);

        Assert.Equal(["player enter buff@9", "player exit buff@9", "player enter buff@9"], _scene.LogOf("player"));
    }

    [Fact]
    public void Destroying_in_a_call_out_ends_the_contact_at_the_next_step()
    {
        var player = _scene.AddBox("player", Vector3.Zero);
        var buff = _scene.AddBox("buff", Vector3.Zero, layer: 9);
        player.Owner.AddComponent<DestroyOnTouch>();

        // The first step tells the enter and destroys the buff, the second tells the exit, and the
        // third must add nothing.
        _scene.RunSteps(3);

        Assert.True(buff.Owner.IsDestroyed);
        Assert.Equal(["player enter buff@9", "player exit buff@9"], _scene.LogOf("player"));
    }

    /// <summary>
    /// The last row has two triggers on one object: sharing an owner rules out a contact even when
    /// both are triggers.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, false)]
    public void Volumes_touch_when_one_is_a_trigger_and_they_belong_to_different_objects(
        bool firstTrigger, bool secondTrigger, bool sameObject, bool touch)
    {
        var first = _scene.AddBox("a", Vector3.Zero, firstTrigger);
        if (sameObject)
        {
            // Added by hand because AddBox would create another object. The recorder on the first
            // volume's object would log any contact between the two.
            var second = first.Owner.AddComponent<Collider>();
            second.IsTrigger = secondTrigger;
        }
        else
        {
            _scene.AddBox("b", Vector3.Zero, secondTrigger);
        }

        _scene.RunSteps(1);

        Assert.Equal(touch, _scene.Log.Count > 0);
    }

    [Fact]
    public void Boxes_that_only_share_a_face_touch_and_boxes_apart_do_not()
    {
        _scene.AddBox("player", Vector3.Zero);
        // Unit boxes 1 apart both have a face at x = 0.5, which counts as touching. The far box
        // leaves a gap of 0.01 on z.
        _scene.AddBox("near", new Vector3(1f, 0f, 0f));
        _scene.AddBox("far", new Vector3(0f, 0f, -1.01f));

        _scene.RunSteps(1);

        Assert.Equal(["player enter near@0"], _scene.LogOf("player"));
    }

    [Fact]
    public void Every_enabled_component_of_both_objects_hears_and_a_switched_off_one_does_not()
    {
        var player = _scene.AddBox("player", Vector3.Zero);
        _scene.AddBox("turn", Vector3.Zero, layer: 8);
        // A second recorder on the same log, so the player's entry is expected twice.
        player.Owner.AddComponent<ContactRecorder>().Log = _scene.Log;
        // Keeps its own list instead of the scene's, so a call to it would show up separately from
        // the others.
        var muted = player.Owner.AddComponent<ContactRecorder>();
        muted.Enabled = false;

        _scene.RunSteps(1);

        Assert.Equal(["player enter turn@8", "player enter turn@8", "turn enter player@0"], _scene.Log);
        Assert.Empty(muted.Log);
    }

    [Fact]
    public void A_listener_added_or_removed_while_touching_hears_from_the_next_step_on_or_no_more()
    {
        _scene.AddBox("player", Vector3.Zero);
        // Built without AddBox so that the wall starts with no recorder and can be given one while
        // the touch is going on.
        var wall = _scene.World.CreateObject("wall");
        wall.AddComponent<Collider>().IsTrigger = false;
        _scene.RunSteps(1);
        Assert.Equal(["player enter wall@0"], _scene.Log);

        // Joins after the enter has been told, so its first call is a stay. Once destroyed it
        // hears nothing more, not even in the first of the two steps that follow.
        var late = wall.AddComponent<ContactRecorder>();
        late.Log = _scene.Log;
        _scene.RunSteps(1);
        _scene.World.Destroy(late);
        _scene.RunSteps(2);

        Assert.Equal(["player enter wall@0", "player stay wall@0", "wall stay player@0", "player stay wall@0", "player stay wall@0"], _scene.Log);
    }

    [Fact]
    public void Call_outs_follow_the_order_in_which_volumes_were_created_not_their_places()
    {
        // The other three are solid and so make no contacts among themselves. Sorted by x, west
        // would come before middle and east; the expected log follows creation instead.
        _scene.AddBox("player", Vector3.Zero);
        _scene.AddBox("east", new Vector3(0.5f, 0f, 0f), trigger: false);
        _scene.AddBox("west", new Vector3(-0.5f, 0f, 0f), trigger: false);
        _scene.AddBox("middle", Vector3.Zero, trigger: false);

        _scene.RunSteps(1);

        Assert.Equal(
            [
                "player enter east@0", "east enter player@0",
                "player enter west@0", "west enter player@0",
                "player enter middle@0", "middle enter player@0",
            ],
            _scene.Log);
    }

    [Fact]
    public void Leaves_are_told_before_the_first_touches_of_the_same_step()
    {
        _scene.AddBox("player", Vector3.Zero);
        var left = _scene.AddBox("left", Vector3.Zero, trigger: false, layer: 8);
        var right = _scene.AddBox("right", new Vector3(5f, 0f, 0f), trigger: false, layer: 8);
        _scene.RunSteps(1);
        // Drops the enter of the first step, leaving only what the second one reports.
        _scene.Log.Clear();

        // One volume leaves and another arrives between the same two steps, so a single step has
        // both an exit and an enter to tell.
        left.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        right.Transform.LocalPosition = Vector3.Zero;
        _scene.RunSteps(1);

        Assert.Equal(["player exit left@8", "player enter right@8"], _scene.LogOf("player"));
    }

    [Fact]
    public void Contacts_found_by_the_step_follow_objects_moved_in_the_per_step_hook()
    {
        _scene.AddBox("player", Vector3.Zero, size: 0.5f);
        var enemy = _scene.AddBox("enemy", new Vector3(1f, 0f, 0f), trigger: false, size: 0.5f);
        // The distance shrinks from 1 to 0.875, 0.75, 0.625 and 0.5, all exact in binary, so the
        // faces meet without rounding error. The enter comes in the fourth step itself, which
        // shows that contacts are found after FixedUpdate has moved the enemy.
        enemy.Owner.AddComponent<StepMover>().PerStep = new Vector3(-0.125f, 0f, 0f);

        _scene.RunSteps(5);

        // Starting 1 apart with half-sizes of 0.25, the faces meet after the fourth move.
        Assert.Equal(["player enter enemy@0", "player stay enemy@0"], _scene.LogOf("player"));
    }

    private void End(Collider collider, Ending ending)
    {
        switch (ending)
        {
            case Ending.Separate:
                // Ten units up is well clear of unit boxes near the origin.
                collider.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
                break;
            case Ending.DisableCollider:
                collider.Enabled = false;
                break;
            case Ending.DeactivateObject:
                collider.Owner.SetActive(false);
                break;
            case Ending.DestroyObject:
                _scene.World.Destroy(collider.Owner);
                break;
            // Only the volume goes; the object and its recorder stay and can still hear the exit.
            case Ending.DestroyCollider:
                _scene.World.Destroy(collider);
                break;
        }
    }
}
