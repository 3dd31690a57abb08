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
    // The volumes switched on now, in no particular order: the step looks at these, not at every volume ever
    // made (a level keeps whole pools of switched-off pieces).
    private readonly List<Collider> _switchedOn = new();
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

    /// <summary>Takes a volume into the contact tests when it is switched on; numbers it the first time.</summary>
    internal void Register(Collider collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++_lastId;
        }

        if (collider.SwitchedOnIndex < 0)
        {
            collider.SwitchedOnIndex = _switchedOn.Count;
            _switchedOn.Add(collider);
        }
    }

    /// <summary>Leaves a switched-off volume out of the contact tests until it is switched on again.</summary>
    internal void SwitchOff(Collider collider)
    {
        var index = collider.SwitchedOnIndex;
        if (index < 0)
        {
            return;
        }

        var last = _switchedOn[^1];
        _switchedOn[index] = last;
        last.SwitchedOnIndex = index;
        _switchedOn.RemoveAt(_switchedOn.Count - 1);
        collider.SwitchedOnIndex = -1;
    }

    /// <summary>Runs the contact pass of one physics step.</summary>
    internal void Step()
    {
        _finder.Find(_switchedOn, _next);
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
        if (component is Collider collider)
        {
            SwitchOff(collider);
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
