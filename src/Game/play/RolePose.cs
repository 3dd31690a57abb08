using System.Numerics;
using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// Moves a figure's limbs to follow its animator: after the animator has advanced each frame, it reads the
/// playing clip and its normalized time, takes that clip's movement from <see cref="RoleMotionTable"/> and turns
/// the joints found under its object by their <see cref="RoleJointNames"/>. The animator switches clips without
/// blending, so a new clip (or a restarted attack) is eased in from the pose shown last.
/// Add it after the <see cref="Animator"/>, on the same object or above the joints.
/// </summary>
public sealed class RolePose : Component
{
    /// <summary>Seconds of game time over which a new clip takes over from the pose shown before it.</summary>
    public const float BlendSeconds = 0.12f;

    private const float DegreesToRadians = MathF.PI / 180f;

    private Transform? _hips;
    private Transform? _torso;
    private Transform? _head;
    private Transform? _armLeft;
    private Transform? _armRight;
    private Transform? _legLeft;
    private Transform? _legRight;
    private Transform? _weapon;
    private Vector3 _hipsRest;
    private AnimationClip? _clip;
    private float _lastStateTime;
    private bool _hasShown;
    private RolePoseFrame _from;
    private RolePoseFrame _shown;
    private float _blendElapsed = BlendSeconds;

    /// <summary>The animator followed; taken from this object when not set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The movement of the clip playing at the last pose.</summary>
    public RoleMotion Motion { get; private set; }

    /// <summary>The pose applied last.</summary>
    public RolePoseFrame Shown => _shown;

    protected override void Awake()
    {
        Animator ??= GetComponent<Animator>();
        _hips = Transform.FindDeep(RoleJointNames.Hips);
        _torso = Transform.FindDeep(RoleJointNames.Torso);
        _head = Transform.FindDeep(RoleJointNames.Head);
        _armLeft = Transform.FindDeep(RoleJointNames.ArmLeft);
        _armRight = Transform.FindDeep(RoleJointNames.ArmRight);
        _legLeft = Transform.FindDeep(RoleJointNames.LegLeft);
        _legRight = Transform.FindDeep(RoleJointNames.LegRight);
        _weapon = Transform.FindDeep(RoleJointNames.Weapon);
        _hipsRest = _hips?.LocalPosition ?? Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        var clip = Animator?.CurrentClip;
        if (clip is null)
        {
            return;
        }

        var stateTime = Animator!.StateTime;
        // A one-shot clip only goes back in time when its state was entered again: the next attack of a fight.
        var restarted = clip == _clip && !clip.Loop && stateTime < _lastStateTime;
        if (clip != _clip || restarted)
        {
            if (_clip is not null)
            {
                _from = _shown;
                // A spin ends a whole turn round; blend from the same facing without turning back the long way.
                _from.Body.Y = WrapDegrees(_from.Body.Y);
                _blendElapsed = 0f;
            }

            _clip = clip;
            Motion = RoleMotionTable.Of(clip.Name);
        }

        _lastStateTime = stateTime;
        RoleMotions.Evaluate(Motion, Animator.NormalizedTime, out var target);
        if (_hasShown && _blendElapsed < BlendSeconds)
        {
            _blendElapsed += World.Time.DeltaTime;
            target = RolePoseFrame.Lerp(_from, target, PoseCurves.Smooth(_blendElapsed / BlendSeconds));
        }

        _shown = target;
        _hasShown = true;
        Apply(target);
    }

    private void Apply(in RolePoseFrame f)
    {
        if (_hips is not null)
        {
            _hips.LocalPosition = _hipsRest + f.BodyOffset;
            _hips.LocalRotation = Rotation(f.Body);
        }

        Turn(_torso, f.Torso);
        Turn(_head, f.Head);
        Turn(_armLeft, f.ArmLeft);
        Turn(_armRight, f.ArmRight);
        Turn(_legLeft, f.LegLeft);
        Turn(_legRight, f.LegRight);
        Turn(_weapon, f.Weapon);
    }

    private static void Turn(Transform? joint, Vector3 degrees)
    {
        if (joint is not null)
        {
            joint.LocalRotation = Rotation(degrees);
        }
    }

    private static Quaternion Rotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    private static float WrapDegrees(float degrees)
    {
        var wrapped = (degrees + 180f) % 360f;
        return (wrapped < 0f ? wrapped + 360f : wrapped) - 180f;
    }
}
