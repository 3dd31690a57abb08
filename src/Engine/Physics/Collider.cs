using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Physics;

/// <summary>
/// A collision volume: a box in the object's local space (centre and size), placed in the world by the
/// object's world matrix (a rotated box counts as the axis-aligned box around it). Two volumes of different
/// objects are in contact while their boxes touch and at least one of them is a trigger; every component of
/// both objects then hears first-touch, stay and leave call-outs. Switching <see cref="Component.Enabled"/> off,
/// deactivating the object or destroying it ends its contacts with a leave call-out at the next physics step.
/// </summary>
public class Collider : Component
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private Aabb _bounds;
    private bool _boundsKnown;
    private int _boundsAt;

    /// <summary>Middle of the box in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            _boundsKnown = false;
        }
    }

    /// <summary>Edge lengths of the box in local space, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            _boundsKnown = false;
        }
    }

    /// <summary>True for a trigger volume; two solid volumes never report a contact.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>Scene layer of the volume's object; receivers tell turn points, buffs and enemies apart by it.</summary>
    public int Layer => Owner.Layer;

    /// <summary>The volume's current box in world space.</summary>
    public Aabb Bounds
    {
        get
        {
            // Walls, turn points and buffs never move: their box is worked out once, not every physics step.
            var transform = Transform;
            if (!_boundsKnown || _boundsAt != transform.WorldChanges)
            {
                _bounds = Aabb.FromLocalBox(_center, _size, transform.WorldMatrix);
                _boundsAt = transform.WorldChanges;
                _boundsKnown = true;
            }

            return _bounds;
        }
    }

    /// <summary>Creation order in the physics world (0 until first enabled); orders contacts deterministically.</summary>
    internal int Id { get; set; }

    /// <summary>The last step this volume took part in, for the overlap finder's kept list.</summary>
    internal long SweepStep { get; set; }

    /// <summary>True while the overlap finder keeps this volume in its sorted list.</summary>
    internal bool InSweep { get; set; }

    /// <summary>True when the volume came, moved or changed kind since the overlap finder's last step.</summary>
    internal bool SweepChanged { get; set; }

    /// <summary>False for a volume with nothing to test (a mesh volume without a mesh).</summary>
    internal virtual bool HasShape => true;

    /// <summary>True when the volume takes part in this physics step's contact tests.</summary>
    internal bool TakesPart => HasShape && Started && IsActiveAndEnabled && !Owner.IsDestroyed;

    /// <summary>Where the volume sits in the physics world's list of switched-on volumes; -1 while off.</summary>
    internal int SwitchedOnIndex { get; set; } = -1;

    // Sealed so that no volume type can forget to register itself, or to leave.
    protected internal sealed override void OnEnable() => World.Physics.Register(this);

    protected internal sealed override void OnDisable() => World.Physics.SwitchOff(this);
}
