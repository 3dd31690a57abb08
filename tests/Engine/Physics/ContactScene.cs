using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Physics;

/// <summary>A world of box volumes that all write into one log.</summary>
public sealed class ContactScene : IDisposable
{
    public const float Step = 0.02f;

    public World World { get; } = new();

    public List<string> Log { get; } = new();

    /// <summary>Adds an object with one box volume and a recorder.</summary>
    public Collider AddBox(string name, Vector3 position, bool trigger = true, int layer = 0, float size = 1f)
    {
        var obj = World.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = position;
        var collider = obj.AddComponent<Collider>();
        collider.IsTrigger = trigger;
        collider.Size = new Vector3(size);
        obj.AddComponent<ContactRecorder>().Log = Log;
        return collider;
    }

    /// <summary>Runs frames of one physics step each.</summary>
    public void RunSteps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(Step);
        }
    }

    /// <summary>The log entries written by one object's components.</summary>
    public List<string> LogOf(string name) => Log.Where(e => e.StartsWith(name + " ", StringComparison.Ordinal)).ToList();

    public void Dispose() => World.Dispose();
}
