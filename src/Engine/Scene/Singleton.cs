namespace CorridorClash.Engine.Scene;

/// <summary>
/// The name of one single instance of the game. The slot holds nothing itself: what it names lives in the table of
/// the world that runs on the calling thread (<see cref="World.Current"/>), so two worlds side by side each have
/// their own, and tearing a world down drops them all with it.
/// <c>private static readonly Singleton&lt;PlayManager&gt; Slot = new(nameof(PlayManager));</c>
/// </summary>
public sealed class Singleton<T> where T : class
{
    private readonly int _place = SingleInstanceTable.NewPlace();

    public Singleton(string owner)
    {
        Owner = owner;
    }

    /// <summary>Who the instance belongs to, for messages.</summary>
    public string Owner { get; }

    /// <summary>The running world's instance; null when it has none or no world runs on this thread.</summary>
    /// <exception cref="InvalidOperationException">An instance is published while no world runs on this thread.</exception>
    public T? Value
    {
        get => World.Current?.SingleInstances.Find<T>(_place);
        set
        {
            if (World.Current is { } world)
            {
                world.SingleInstances.Set(_place, value);
            }
            else if (value is not null)
            {
                throw NoWorld();
            }
        }
    }

    /// <summary>The instance held by <paramref name="world"/>, whichever world runs on this thread.</summary>
    public T? In(World world) => world.SingleInstances.Find<T>(_place);

    /// <summary>Returns the running world's instance, creating it with <paramref name="create"/> on first use.</summary>
    /// <exception cref="InvalidOperationException">No world runs on this thread.</exception>
    public T GetOrCreate(Func<T> create)
    {
        var world = World.Current ?? throw NoWorld();
        if (world.SingleInstances.Find<T>(_place) is { } held)
        {
            return held;
        }

        var made = create();
        world.SingleInstances.Set(_place, made);
        return made;
    }

    private InvalidOperationException NoWorld() =>
        new($"{Owner}: no world runs on this thread, so there is nowhere to keep its single instance.");
}
