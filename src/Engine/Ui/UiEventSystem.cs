using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>Turns the frame's pointer input into interface events. (Filled in by the interface module.)</summary>
public sealed class UiEventSystem
{
    private readonly World _world;

    public UiEventSystem(World world)
    {
        _world = world;
    }

    internal World World => _world;

    internal void Process()
    {
    }
}
