namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Draws each static group of a frame as its merged mesh, merging a group the first time it shows up and merging
/// again the primitives that changed (a new level laid on the same pooled pieces, a board moved). A group not
/// drawn for a while (a hidden decoration set, a closed scene) gives its mesh back; it is merged again if it returns.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    /// <summary>Ten seconds at the window's pace.</summary>
    public const int KeepUnusedFrames = 600;

    private readonly List<StaticBatch> _batches = new();
    private long _frame;

    /// <summary>Groups holding a merged mesh.</summary>
    public int Count => _batches.Count;

    /// <summary>Brings every group of <paramref name="collector"/> up to date and draws it with <paramref name="material"/>.</summary>
    public void Draw(SceneCollector collector, IReadOnlyList<ShapeGeometry> shapes, Raylib_cs.Material material)
    {
        _frame++;
        for (var i = 0; i < collector.GroupCount; i++)
        {
            var collected = collector.GroupAt(i);
            var batch = Find(collected);
            batch.LastDrawn = _frame;
            batch.Draw(collected.Items, shapes, material);
        }

        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            if (_frame - _batches[i].LastDrawn > KeepUnusedFrames || _batches[i].Group.Owner.IsDestroyed)
            {
                _batches[i].Dispose();
                _batches.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
        {
            batch.Dispose();
        }

        _batches.Clear();
    }

    private StaticBatch Find(CollectedGroup collected)
    {
        foreach (var batch in _batches)
        {
            if (ReferenceEquals(batch.Group, collected.Group))
            {
                return batch;
            }
        }

        var added = new StaticBatch(collected.Group);
        _batches.Add(added);
        return added;
    }
}
