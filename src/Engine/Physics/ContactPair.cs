namespace CorridorClash.Engine.Physics;

/// <summary>Two touching volumes, the one created first as <see cref="A"/>; sorted by <see cref="Key"/>.</summary>
internal readonly struct ContactPair
{
    public ContactPair(Collider first, Collider second)
    {
        if (first.Id < second.Id)
        {
            A = first;
            B = second;
        }
        else
        {
            A = second;
            B = first;
        }

        Key = ((long)A.Id << 32) | (uint)B.Id;
    }

    public Collider A { get; }

    public Collider B { get; }

    /// <summary>Both creation numbers in one value: equal for the same pair, ordered by the first volume.</summary>
    public long Key { get; }
}
