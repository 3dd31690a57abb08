using System.Runtime.InteropServices;

namespace CorridorClash.Engine.Physics;

/// <summary>
/// Finds the touching pairs among the volumes that take part in a step: sort by the lowest x, then sweep,
/// comparing each box only with those that start before it ends along x. A level's few hundred volumes sit
/// spread over the board, so each box meets only its neighbours. The sorted list is kept from one step to the
/// next: walls, turn points and buffs never move, so only the few moving bodies (and the volumes that came or
/// went) are out of place, and an insertion pass puts them back in about the time it takes to read the list.
/// Two volumes that both stayed as they were touch exactly as they did last step, so only the volumes that
/// moved, came, or changed between trigger and solid are swept against their neighbours; the rest of last
/// step's pairs are kept. A step allocates nothing once the lists have grown.
/// </summary>
internal sealed class OverlapFinder
{
    // Cached: sorting through an IComparer would wrap its Compare in a new delegate every call.
    private static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private readonly List<Entry> _entries = new();
    private readonly List<ContactPair> _previous = new();
    private long _step;
    private float _widest;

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
                _entries.Add(new Entry(default, c, c.IsTrigger, Fresh: true));
            }
        }

        RefreshKept();
        var entries = CollectionsMarshal.AsSpan(_entries);
        SortByLowestX(entries);
        foreach (var pair in _previous)
        {
            if (pair.A.InSweep && pair.B.InSweep && !pair.A.SweepChanged && !pair.B.SweepChanged)
            {
                pairs.Add(pair);
            }
        }

        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Collider.SweepChanged)
            {
                SweepFrom(entries, i, pairs);
            }
        }

        pairs.Sort(ByKey);
        _previous.Clear();
        _previous.AddRange(pairs);
    }

    // The pairs of a changed volume: with everything after it that starts before it ends, and with everything
    // before it that still reaches it, except the changed ones there, whose own sweep forwards meets it.
    private void SweepFrom(ReadOnlySpan<Entry> entries, int index, List<ContactPair> pairs)
    {
        ref readonly var a = ref entries[index];
        for (var j = index + 1; j < entries.Length; j++)
        {
            ref readonly var b = ref entries[j];
            if (b.Bounds.Min.X > a.Bounds.Max.X)
            {
                break;
            }

            if (CanTouch(a, b) && a.Bounds.Overlaps(b.Bounds))
            {
                pairs.Add(new ContactPair(a.Collider, b.Collider));
            }
        }

        // No box is wider than the widest, so one that starts further back than that ends before this one
        // starts; twice the width leaves room for rounding.
        var reach = a.Bounds.Min.X - (2f * _widest) - 1e-3f;
        for (var j = index - 1; j >= 0; j--)
        {
            ref readonly var b = ref entries[j];
            if (b.Bounds.Min.X < reach)
            {
                break;
            }

            if (!b.Collider.SweepChanged && CanTouch(a, b) && a.Bounds.Overlaps(b.Bounds))
            {
                pairs.Add(new ContactPair(a.Collider, b.Collider));
            }
        }
    }

    // Drops the volumes that no longer take part (switched off, gone, or forgotten by the world), reads the
    // current box of the rest, keeping last step's order, and marks those whose box or kind changed.
    private void RefreshKept()
    {
        var kept = 0;
        var widest = 0f;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var c = entry.Collider;
            if (c.SweepStep != _step)
            {
                c.InSweep = false;
                continue;
            }

            var bounds = c.Bounds;
            var trigger = c.IsTrigger;
            c.SweepChanged = entry.Fresh || bounds != entry.Bounds || trigger != entry.IsTrigger;
            widest = MathF.Max(widest, bounds.Max.X - bounds.Min.X);
            _entries[kept++] = new Entry(bounds, c, trigger, Fresh: false);
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        _widest = widest;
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
    private static bool CanTouch(in Entry a, in Entry b) =>
        a.Collider.Owner != b.Collider.Owner && (a.IsTrigger || b.IsTrigger);

    private readonly record struct Entry(Aabb Bounds, Collider Collider, bool IsTrigger, bool Fresh);
}
