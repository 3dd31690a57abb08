namespace CorridorClash.Engine.Physics;

/// <summary>
/// Finds the touching pairs among the volumes that take part in a step: sort by the lowest x, then sweep,
/// comparing each box only with those that start before it ends along x. A level's few hundred volumes sit
/// spread over the board, so each box meets only its neighbours. Its lists are kept between steps so that a
/// step allocates nothing once they have grown.
/// </summary>
internal sealed class OverlapFinder
{
    // Cached delegates: sorting through an IComparer would wrap its Compare in a new delegate every call.
    private static readonly Comparison<Entry> ByLowestX = static (x, y) =>
    {
        var byX = x.Bounds.Min.X.CompareTo(y.Bounds.Min.X);
        return byX != 0 ? byX : x.Collider.Id.CompareTo(y.Collider.Id);
    };

    private static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private readonly List<Entry> _entries = new();

    /// <summary>Fills <paramref name="pairs"/> with every contact of this step, sorted by <see cref="ContactPair.Key"/>.</summary>
    public void Find(List<Collider> colliders, List<ContactPair> pairs)
    {
        pairs.Clear();
        _entries.Clear();
        foreach (var c in colliders)
        {
            if (c.TakesPart)
            {
                _entries.Add(new Entry(c.Bounds, c));
            }
        }

        _entries.Sort(ByLowestX);
        for (var i = 0; i < _entries.Count; i++)
        {
            var a = _entries[i];
            for (var j = i + 1; j < _entries.Count; j++)
            {
                var b = _entries[j];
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

    // Volumes of one object never touch each other, and two solid volumes have nothing to report.
    private static bool CanTouch(Collider a, Collider b) =>
        a.Owner != b.Owner && (a.IsTrigger || b.IsTrigger);

    private readonly record struct Entry(Aabb Bounds, Collider Collider);
}
