using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Physics;

/// <summary>Writes every trigger call-out of its object into a log shared by the whole scene.</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Log { get; set; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Write("enter", other);

    protected internal override void OnTriggerStay(Collider other) => Write("stay", other);

    protected internal override void OnTriggerExit(Collider other) => Write("exit", other);

    private void Write(string phase, Collider other) => Log.Add($"{Name} {phase} {other.Owner.Name}@{other.Layer}");
}
