namespace CorridorClash.Game.Ui;

/// <summary>
/// Something drawn among the interface's layers that is not itself an interface node (a particle effect over a
/// panel); <see cref="UIDepth"/> puts it in order.
/// </summary>
public interface ISortedRenderer
{
    /// <summary>Drawing order among the interface layers; higher draws on top.</summary>
    int SortingOrder { get; set; }
}
