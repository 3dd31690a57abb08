namespace CorridorClash.Game.Ui;

/// <summary>
/// A panel could not be created: no class for its tag, a template without its child list, a child it needs
/// missing or named twice. These are faults of the packaged panels, not of play, so they stop the action that
/// asked for the panel.
/// </summary>
public sealed class UIPanelException : InvalidOperationException
{
    public UIPanelException(string message)
        : base(message)
    {
    }

    public UIPanelException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
