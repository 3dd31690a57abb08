namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>What the items of one list were told.</summary>
internal sealed class ListLog
{
    public List<ListMove> Moves { get; } = new();

    public int Redraws { get; set; }

    public void Clear()
    {
        Moves.Clear();
        Redraws = 0;
    }
}
