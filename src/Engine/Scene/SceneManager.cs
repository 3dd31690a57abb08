namespace CorridorClash.Engine.Scene;

/// <summary>Named scenes and their (background) loading. (Filled in by the scene-loading module.)</summary>
public sealed class SceneManager
{
    private readonly World _world;

    public SceneManager(World world)
    {
        _world = world;
    }

    internal World World => _world;

    /// <summary>Called at the start of every frame on the main thread: activates a loaded scene when allowed.</summary>
    internal void Update()
    {
    }
}
