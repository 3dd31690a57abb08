using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Physics;

/// <summary>
/// Tracks contacts between collision volumes from one physics step to the next. Each step first tells every
/// contact that ended (leave), then every contact of this step in a fixed order (first touch or stay), so the
/// same scene always hears the same call-outs in the same order. Volumes are ordered by when they were first
/// enabled; within a contact the older volume's object hears first.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly OverlapFinder _finder = new();
    private readonly List<Component> _receivers = new();
    private List<ContactPair> _contacts = new();
    private List<ContactPair> _next = new();
    private int _lastId;

    public PhysicsWorld(World world)
    {
        _world = world;
    }

    internal World World => _world;

    /// <summary>The contacts found by the last step, sorted by key.</summary>
    internal IReadOnlyList<ContactPair> Contacts => _contacts;

    /// <summary>Registers a volume the first time it is enabled.</summary>
    internal void Register(Collider collider)
    {
        if (collider.Id != 0)
        {
            return;
        }

        collider.Id = ++_lastId;
        _colliders.Add(collider);
    }

    /// <summary>Runs the contact pass of one physics step.</summary>
    internal void Step()
    {
        _finder.Find(_colliders, _next);
        TellEnded();
        TellCurrent();
        (_contacts, _next) = (_next, _contacts);
    }

    /// <summary>
    /// Drops a destroyed volume from the contact tests. Its open contacts stay known until the next step, where
    /// the other side hears that they ended.
    /// </summary>
    internal void Forget(Component component)
    {
        if (component is Collider { Id: not 0 } collider)
        {
            _colliders.Remove(collider);
        }
    }

    // Both lists are sorted by key, so one merge walk finds the contacts of the last step that are gone.
    private void TellEnded()
    {
        var j = 0;
        foreach (var old in _contacts)
        {
            while (j < _next.Count && _next[j].Key < old.Key)
            {
                j++;
            }

            if (j < _next.Count && _next[j].Key == old.Key)
            {
                continue;
            }

            Tell(old, ContactPhase.Leave);
        }
    }

    private void TellCurrent()
    {
        var i = 0;
        foreach (var pair in _next)
        {
            while (i < _contacts.Count && _contacts[i].Key < pair.Key)
            {
                i++;
            }

            var known = i < _contacts.Count && _contacts[i].Key == pair.Key;
            Tell(pair, known ? ContactPhase.Stay : ContactPhase.Enter);
        }
    }

    private void Tell(in ContactPair pair, ContactPhase phase)
    {
        TellObject(pair.A.Owner, pair.B, phase);
        TellObject(pair.B.Owner, pair.A, phase);
    }

    private void TellObject(SceneObject owner, Collider other, ContactPhase phase)
    {
        if (owner.ContactListeners == 0)
        {
            // No component of the object answers a contact (a wall, a turn point, a buff): nothing to tell.
            return;
        }

        // A call-out may add components to the object; they hear from the next step on.
        _receivers.Clear();
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            _receivers.Add(components[i]);
        }

        foreach (var c in _receivers)
        {
            if (!c.Live || !c.Started || c.Destroyed)
            {
                continue;
            }

            switch (phase)
            {
                case ContactPhase.Enter:
                    c.OnTriggerEnter(other);
                    break;
                case ContactPhase.Stay:
                    c.OnTriggerStay(other);
                    break;
                default:
                    c.OnTriggerExit(other);
                    break;
            }
        }

        _receivers.Clear();
    }
}
