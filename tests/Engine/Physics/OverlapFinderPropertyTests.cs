/*
 * Runs random scenarios against the physics step and compares its contacts with a brute-force
 * answer. FsCheck draws starting boxes and a list of steps; FinderBench builds the boxes, applies
 * the changes of one step, runs a frame, and then Found must equal AllPairs. One world lives
 * through the whole scenario, because errors in state kept between steps only show after several
 * rounds of changes.
 */
using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace CorridorClash.Tests.Engine.Physics;

/// <summary>
/// The physics step keeps its sorted volumes from one step to the next; whatever happens to the volumes between
/// steps, it must find exactly the pairs, in exactly the order, that testing every pair against every other finds.
/// </summary>
public sealed class OverlapFinderPropertyTests
{
    public enum ChangeKind
    {
        MoveBox,
        MoveBoard,
        MoveRow,
        Resize,
        ToggleTrigger,
        ToggleEnabled,
        ToggleActive,
        Destroy,
        AddBox,
    }

    // Boxes sit on a half-unit grid with half-unit sizes, so faces often meet exactly and boxes often share
    // their lowest x: the cases where a sort or a sweep would slip.
    private static Gen<BoxPlan> BoxPlans =>
        from parent in Gen.Choose(0, 2)
        from x in Gen.Choose(0, 8)
        from z in Gen.Choose(0, 2)
        from size in Gen.Choose(1, 3)
        from trigger in Gen.Elements(true, false)
        from owner in Gen.Choose(0, 5)
        select new BoxPlan(parent, x, z, size, trigger, owner == 0);

    /// <summary>
    /// Box goes up to 40 whatever the number of boxes, since Apply reduces it to a valid index.
    /// Each change carries a plan, but only AddBox reads it.
    /// </summary>
    private static Gen<Change> Changes =>
        from kind in Gen.Elements(Enum.GetValues<ChangeKind>())
        from box in Gen.Choose(0, 40)
        from amount in Gen.Choose(-3, 3)
        from plan in BoxPlans
        select new Change(kind, box, amount, plan);

    /// <summary>
    /// The outer array holds the steps and the inner one the changes made before that step. Either
    /// may be empty, so scenes without boxes and steps without changes are covered too.
    /// </summary>
    private static Arbitrary<Scenario> Scenarios =>
        (from boxes in BoxPlans.ArrayOf()
         from steps in Changes.ArrayOf().ArrayOf()
         select new Scenario(boxes, steps)).ToArbitrary();

    [Property(MaxTest = 300)]
    public Property Finds_the_same_pairs_in_the_same_order_as_testing_every_pair() =>
        Prop.ForAll(Scenarios, scenario =>
        {
            using var bench = new FinderBench();
            foreach (var plan in scenario.Boxes)
            {
                bench.Add(plan);
            }

            // The starting boxes are checked before any change, so a failure here points to the
            // first build rather than to an update.
            bench.World.RunFrame(ContactScene.Step);
            Assert.Equal(bench.AllPairs(), bench.Found());
            foreach (var step in scenario.Steps)
            {
                foreach (var change in step)
                {
                    bench.Apply(change);
                }

                bench.World.RunFrame(ContactScene.Step);
                Assert.Equal(bench.AllPairs(), bench.Found());
            }
        });

    /// <summary>
    /// X, Z and Size count half units. Parent is 0 for none, 1 for the board and 2 for the row.
    /// SharesOwner comes up in about one plan in six.
    /// </summary>
    public sealed record BoxPlan(int Parent, int X, int Z, int Size, bool Trigger, bool SharesOwner);

    public sealed record Change(ChangeKind Kind, int Box, int Amount, BoxPlan Plan);

    public sealed record Scenario(BoxPlan[] Boxes, Change[][] Steps)
    {
        /// <summary>
        /// FsCheck prints a failing scenario through ToString; the default record text would show
        /// the arrays only as type names.
        /// </summary>
        public override string ToString() =>
            $"boxes [{string.Join(", ", Boxes.AsEnumerable())}] steps [{string.Join(" | ", Steps.Select(s => string.Join(", ", s.AsEnumerable())))}]";
    }

    /// <summary>A world of boxes, some under a board and a row on it.</summary>
    private sealed class FinderBench : IDisposable
    {
        /// <summary>
        /// Volumes in the order they were added, including disabled and inactive ones, which can be
        /// toggled back; destroyed ones are taken out.
        /// </summary>
        private readonly List<Collider> _colliders = new();
        private readonly SceneObject _board;
        /// <summary>
        /// A child of the board, so moving the board shifts boxes two levels down as well.
        /// </summary>
        private readonly SceneObject _row;

        public FinderBench()
        {
            _board = World.CreateObject("board");
            _row = World.CreateObject("row", _board.Transform);
        }

        /// <summary>
        /// The initializer runs before the constructor body, which already needs the world to
        /// create the board and the row.
        /// </summary>
        public World World { get; } = new();

        /// <summary>
        /// Parent, X and Z have no effect when the volume joins an existing object. A sharing plan
        /// that comes while the list is empty gets an object of its own.
        /// </summary>
        public void Add(BoxPlan plan)
        {
            Collider collider;
            if (plan.SharesOwner && _colliders.Count > 0)
            {
                // A second volume on an object that has one: never a contact with its sibling.
                collider = _colliders[^1].Owner.AddComponent<Collider>();
            }
            else
            {
                var parent = plan.Parent switch { 1 => _board.Transform, 2 => _row.Transform, _ => null };
                var obj = World.CreateObject($"box {_colliders.Count}", parent);
                obj.Transform.LocalPosition = new Vector3(plan.X * 0.5f, 0f, plan.Z * 0.5f);
                collider = obj.AddComponent<Collider>();
            }

            collider.Size = new Vector3(plan.Size * 0.5f);
            collider.IsTrigger = plan.Trigger;
            _colliders.Add(collider);
        }

        public void Apply(Change change)
        {
            if (change.Kind == ChangeKind.AddBox)
            {
                Add(change.Plan);
                return;
            }

            var shift = new Vector3(change.Amount * 0.5f, 0f, 0f);
            // Board and row moves are handled before the check for an empty list because they need
            // no box.
            switch (change.Kind)
            {
                case ChangeKind.MoveBoard:
                    _board.Transform.LocalPosition += shift;
                    return;
                case ChangeKind.MoveRow:
                    _row.Transform.LocalPosition += shift;
                    return;
            }

            // Keeps the modulo below from dividing by zero.
            if (_colliders.Count == 0)
            {
                return;
            }

            // Wraps the drawn number into the list: 7 with three volumes picks index 1.
            var collider = _colliders[change.Box % _colliders.Count];
            switch (change.Kind)
            {
                case ChangeKind.MoveBox:
                    // The transform belongs to the object, so a sibling volume moves along.
                    collider.Transform.LocalPosition += shift;
                    break;
                case ChangeKind.Resize:
                    // Maps -3 to 3 onto sizes from 0.5 to 2, so a size is never zero or negative:
                    // -3 gives (3 + 1) * 0.5 = 2.
                    collider.Size = new Vector3((Math.Abs(change.Amount) + 1) * 0.5f);
                    break;
                case ChangeKind.ToggleTrigger:
                    collider.IsTrigger = !collider.IsTrigger;
                    break;
                case ChangeKind.ToggleEnabled:
                    collider.Enabled = !collider.Enabled;
                    break;
                case ChangeKind.ToggleActive:
                    collider.Owner.SetActive(!collider.Owner.ActiveSelf);
                    break;
                // Only Destroy is left here. The object takes its sibling volumes with it, so
                // every entry with that owner must leave the list, or AllPairs would go on testing
                // them.
                default:
                    World.Destroy(collider.Owner);
                    _colliders.RemoveAll(c => c.Owner == collider.Owner);
                    break;
            }
        }

        /// <summary>What the world's last physics step found.</summary>
        public List<(string, string)> Found() => [.. World.Physics.Contacts.Select(p => (p.A.Owner.Name, p.B.Owner.Name))];

        // Every pair against every other, with each box placed from the local positions up its chain, so that a
        // world matrix left stale by a parent's move shows up as a difference.
        public List<(string, string)> AllPairs()
        {
            var pairs = new List<(long Key, string A, string B)>();
            for (var i = 0; i < _colliders.Count; i++)
            {
                for (var j = i + 1; j < _colliders.Count; j++)
                {
                    // The volume with the lower Id becomes the first of the pair, whatever their
                    // positions in the list.
                    var (a, b) = _colliders[i].Id < _colliders[j].Id ? (_colliders[i], _colliders[j]) : (_colliders[j], _colliders[i]);
                    // The full contact rule: both volumes take part, they sit on different
                    // objects, at least one is a trigger, and the boxes overlap.
                    if (a.TakesPart && b.TakesPart && a.Owner != b.Owner && (a.IsTrigger || b.IsTrigger)
                        && BoxOf(a).Overlaps(BoxOf(b)))
                    {
                        // Packs both ids into one sortable number, the first in the high 32 bits,
                        // so (2, 5) comes before (3, 4). The cast to uint stops sign extension
                        // from spilling into the high half.
                        pairs.Add((((long)a.Id << 32) | (uint)b.Id, a.Owner.Name, b.Owner.Name));
                    }
                }
            }

            return [.. pairs.OrderBy(p => p.Key).Select(p => (p.A, p.B))];
        }

        public void Dispose() => World.Dispose();

        /// <summary>
        /// Adding up local positions is enough only because the bench never rotates or scales
        /// anything; a change kind that did so would need a full transform here.
        /// </summary>
        private static Aabb BoxOf(Collider collider)
        {
            var position = collider.Center;
            for (var t = collider.Transform; t is not null; t = t.Parent)
            {
                position += t.LocalPosition;
            }

            return new Aabb(position - (collider.Size * 0.5f), position + (collider.Size * 0.5f));
        }
    }
}
