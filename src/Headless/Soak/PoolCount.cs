using CorridorClash.Engine.Scene;

namespace CorridorClash.Headless.Soak;

/// <summary>One pool: the objects in use now and all it holds, in use or waiting.</summary>
public readonly record struct PoolCount(int InUse, int Total)
{
    /// <summary>The children of <paramref name="content"/>, the active ones being in use; no node counts as empty.</summary>
    public static PoolCount Of(Transform? content)
    {
        if (content is null)
        {
            return default;
        }

        var inUse = 0;
        var total = 0;
        foreach (var child in content.Children)
        {
            if (child.Owner.IsDestroyed)
            {
                continue;
            }

            total++;
            if (child.Owner.ActiveSelf)
            {
                inUse++;
            }
        }

        return new PoolCount(inUse, total);
    }
}
