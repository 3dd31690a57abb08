namespace CorridorClash.Desktop.Ui;

/// <summary>
/// The interface font being looked up and rasterised on a worker, started before the window opens so that
/// the first frame does not wait for fontconfig or the glyphs.
/// </summary>
internal sealed class PendingUiFont : IDisposable
{
    private readonly Task<UiFontAtlas?> _work;
    private bool _taken;

    private PendingUiFont(Task<UiFontAtlas?> work) => _work = work;

    public static PendingUiFont Start() =>
        new(Task.Run(() => SystemFontLookup.BoldSans() is { } path ? UiFontAtlas.Rasterise(path) : null));

    /// <summary>Waits for the atlas; null when the system has no font raylib can read. The caller owns the atlas.</summary>
    public UiFontAtlas? Take()
    {
        ObjectDisposedException.ThrowIf(_taken, this);
        _taken = true;
        return _work.GetAwaiter().GetResult();
    }

    /// <summary>Frees an atlas nobody took (the window did not open).</summary>
    public void Dispose()
    {
        if (!_taken)
        {
            _taken = true;
            _work.GetAwaiter().GetResult()?.Dispose();
        }
    }
}
