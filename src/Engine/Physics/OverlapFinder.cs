using System.Runtime.InteropServices;

namespace CorridorClash.Engine.Physics;

/// <summary>
/// Finds the touching pairs among the volumes that take part in a step: sort by the lowest x, then sweep,
/// comparing each box only with those that start before it ends along x. A level's few hundred volumes sit
/// spread over the board, so each box meets only its neighbours. The sorted list is kept from one step to the
/// next: walls, turn points and buffs never move, so only the few moving bodies (and the volumes that came or
/// went) are out of place, and an insertion pass puts them back in about the time it takes to read the list.
/// A step allocates nothing once the lists have grown.
/// </summary>
internal sealed class OverlapFinder
{
    // Cached: sorting through an IComparer would wrap its Compare in a new delegate every call.
    private static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private readonly List<Entry> _entries = new();
    private long _step;

    /// <summary>Fills <paramref name="pairs"/> with every contact of this step, sorted by <see cref="ContactPair.Key"/>.</summary>
    public void Find(List<Collider> colliders, List<ContactPair> pairs)
    {
        pairs.Clear();
        _step++;
        foreach (var c in colliders)
        {
            if (!c.TakesPart)
            {
                continue;
            }

            c.SweepStep = _step;
            if (!c.InSweep)
            {
                c.InSweep = true;
                _entries.Add(new Entry(default, c));
            }
        }

        RefreshKept();
        var entries = CollectionsMarshal.AsSpan(_entries);
        SortByLowestX(entries);
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var a = ref entries[i];
            for (var j = i + 1; j < entries.Length; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.Bounds.Min.X > a.Bounds.Max.X)
                {
                    break;
                }

                if (CanTouch(a.Collider, b.Collider) && a.Bounds.Overlaps(b.Bounds))
                {
                    pairs.Add(new ContactPair(a.Collider, b.Collider));
                }
            }
        }

        pairs.Sort(ByKey);
    }

    // Drops the volumes that no longer take part (switched off, gone, or forgotten by the world) and reads the
    // current box of the rest, keeping last step's order.
    private void RefreshKept()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var c = _entries[i].Collider;
            if (c.SweepStep != _step)
            {
                c.InSweep = false;
                continue;
            }

            _entries[kept++] = new Entry(c.Bounds, c);
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    // Lowest x first, creation order among equals: a total order, so the result is the same whatever the
    // starting order.
    private static void SortByLowestX(Span<Entry> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            var moving = entries[i];
            var j = i - 1;
            while (j >= 0 && Before(moving, entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
            }

            entries[j + 1] = moving;
        }
    }

    private static bool Before(in Entry x, in Entry y)
    {
        var byX = x.Bounds.Min.X.CompareTo(y.Bounds.Min.X);
        return byX < 0 || (byX == 0 && x.Collider.Id < y.Collider.Id);
    }

    // Volumes of one object never touch each other, and two solid volumes have nothing to report.
    private static bool CanTouch(Collider a, Collider b) =>
        a.Owner != b.Owner && (a.IsTrigger || b.IsTrigger);

    private readonly record struct Entry(Aabb Bounds, Collider Collider);
}
