namespace CorridorClash.Engine.Ui;

/// <summary>
/// The live canvases of one world, kept in drawing order. Canvases enter when they come alive and leave when
/// they are switched off, so neither drawing nor hit-testing has to search the scene for them.
/// </summary>
public sealed class UiCanvasRegistry
{
    private readonly List<UiCanvas> _canvases = new();
    private long _nextSequence;
    private bool _unsorted;

    /// <summary>Live canvases, bottom layer first.</summary>
    public IReadOnlyList<UiCanvas> InDrawOrder
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    internal void Add(UiCanvas canvas)
    {
        if (canvas.Sequence < 0)
        {
            canvas.Sequence = _nextSequence++;
        }

        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _unsorted = true;
        }
    }

    internal void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    internal void MarkUnsorted() => _unsorted = true;

    private void SortIfNeeded()
    {
        if (!_unsorted)
        {
            return;
        }

        // Insertion sort: a handful of canvases, stable, and no comparer object per call.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }

        _unsorted = false;
    }

    private static bool Before(UiCanvas a, UiCanvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);
}
