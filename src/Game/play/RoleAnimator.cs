using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// Drives one role's animation and turns moments of its attack and death clips into callbacks: a sound moment
/// and an end moment for each attack, an end moment for the death. Fights are paced by these callbacks alone.
/// The driver sits on the same object as its <see cref="Animator"/>: the moments are named clip events, and the
/// animator hands their names to the receivers on its own object, so a moment of a clip that every role of a
/// kind shares reaches whichever role is playing it.
/// </summary>
public partial class RoleAnimator : Component, IAnimationEventReceiver
{
    private bool _reportedMissingAnimator;

    /// <summary>The animation player of the role's model; taken from this object when not set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The animation last asked for.</summary>
    public AnimationType CurAniType { get; protected set; } = AnimationType.Idle;

    /// <summary>Runs at the end moment of the current attack.</summary>
    public Action? AttackCBEvent { get; set; }

    /// <summary>Runs at the sound moment of the current attack, after the sound.</summary>
    public Action? AttackSoundCBEvent { get; set; }

    /// <summary>Runs at the end moment of the death animation.</summary>
    public Action? DeadCBEvent { get; set; }

    /// <summary>What the roles read: the animation last asked for.</summary>
    public AnimationType RoleAni => CurAniType;

    public virtual void TriggerWalk()
    {
        if (CurAniType == AnimationType.Walk)
        {
            return;
        }

        SetAnimatorSpeed(WalkSpeed);
        SetAnimatorTrigger(RoleAnimationNames.WalkTrigger);
        CurAniType = AnimationType.Walk;
    }

    /// <summary>As <see cref="PlayDie"/>, but through the "Die" trigger.</summary>
    public virtual void TriggerDie(Action? completedAct)
    {
        if (CurAniType == AnimationType.Die)
        {
            return;
        }

        SetAnimatorSpeed(1f);
        DeadCBEvent = completedAct;
        SetAnimatorTrigger(RoleAnimationNames.DieTrigger);
        SetDeadEvent();
        CurAniType = AnimationType.Die;
    }

    /// <summary>Plays the death state at once; <paramref name="completedAct"/> runs when it ends. Dying is final.</summary>
    public virtual void PlayDie(Action? completedAct)
    {
        if (CurAniType == AnimationType.Die)
        {
            return;
        }

        SetAnimatorSpeed(1f);
        DeadCBEvent = completedAct;
        PlayState(DieClipStr);
        SetDeadEvent();
        CurAniType = AnimationType.Die;
    }

    /// <summary>Starts one attack unless one was asked for last; <paramref name="completedAct"/> runs at its end.</summary>
    public virtual void TriggerAttack(Action? completedAct)
    {
        if (CurAniType == AnimationType.Attack)
        {
            return;
        }

        SetAnimatorSpeed(AttackSpeed);
        AttackCBEvent = completedAct;
        SetAttackEvent();
        SetAnimatorTrigger(RoleAnimationNames.AttackTrigger);
        CurAniType = AnimationType.Attack;
    }

    /// <summary>
    /// Starts one attack whatever is playing, so calling it again from the end action gives a row of attacks.
    /// </summary>
    public virtual void TriggerAttackLooply(Action? completedAct, Action? soundCompletedAct)
    {
        SetAnimatorSpeed(AttackSpeed);
        AttackCBEvent = completedAct;
        AttackSoundCBEvent = soundCompletedAct;
        SetAnimatorTrigger(RoleAnimationNames.AttackTrigger);
        SetAttackEvent();
        CurAniType = AnimationType.Attack;
    }

    public virtual void TriggerIdle()
    {
        if (CurAniType == AnimationType.Idle)
        {
            return;
        }

        SetAnimatorSpeed(1f);
        SetAnimatorTrigger(RoleAnimationNames.IdleTrigger);
        CurAniType = AnimationType.Idle;
    }

    public virtual void TriggerRun()
    {
        if (CurAniType == AnimationType.Run)
        {
            return;
        }

        SetAnimatorSpeed(1f);
        SetAnimatorTrigger(RoleAnimationNames.RunTrigger);
        CurAniType = AnimationType.Run;
    }

    /// <summary>Playback speed of attacks.</summary>
    public virtual float AttackSpeed => 1.5f;

    public virtual void PlayWalk()
    {
    }

    public virtual void PlayAttack()
    {
    }

    public virtual void PlayIdle()
    {
    }

    public virtual void PlayRun()
    {
    }

    /// <summary>Attaches the sound moment, then the end moment, to the clip named <see cref="AttackClipStr"/>.</summary>
    public virtual void SetAttackEvent()
    {
        var clip = FindClip(AttackClipStr);
        if (clip is null)
        {
            return;
        }

        clip.AddEvent(clip.Length * AttackSoundPlayTimeRate, RoleAnimationNames.AttackSoundCallBack);
        clip.AddEvent(clip.Length * AttackCBTimeRate, RoleAnimationNames.AttackCallBack);
    }

    /// <summary>Attaches the death's end moment to the clip named <see cref="DieClipStr"/>.</summary>
    public virtual void SetDeadEvent()
    {
        var clip = FindClip(DieClipStr);
        clip?.AddEvent(clip.Length * DieCBTimeRate, RoleAnimationNames.DeadCallBack);
    }

    /// <summary>The clip that carries the attack moments.</summary>
    public virtual string AttackClipStr => "JD_A2_4";

    /// <summary>Sound played at the attack's sound moment.</summary>
    public virtual string AttackSound => "Attack_1";

    public virtual float AttackSoundVolumn => 1f;

    /// <summary>The sound moment as a fraction of the attack clip's length at normal speed.</summary>
    public virtual float AttackSoundPlayTimeRate => 0.5f;

    /// <summary>The end moment as a fraction of the attack clip's length at normal speed.</summary>
    public virtual float AttackCBTimeRate => 1f;

    /// <summary>The death clip, and the state that plays it.</summary>
    public virtual string DieClipStr => RoleAnimationNames.PlayerDie;

    /// <summary>The death's end moment as a fraction of the death clip's length.</summary>
    public virtual float DieCBTimeRate => 1f;

    /// <summary>Playback speed of walking.</summary>
    public virtual float WalkSpeed => 1f;

    /// <summary>Removes every moment from the current attack clip, so they do not pile up over a long fight.</summary>
    public void ClearAttackEvent()
    {
        FindClip(AttackClipStr)?.ClearEvents();
    }

    /// <summary>The attack's sound moment: plays the sound and runs the stored action, only if there is one.</summary>
    public void AttackSoundCallBack()
    {
        var act = AttackSoundCBEvent;
        AttackSoundCBEvent = null;
        if (act is null)
        {
            return;
        }

        RoleSounds.Play?.Invoke(AttackSound, AttackSoundVolumn);
        act();
    }

    /// <summary>The attack's end moment: clears the clip's moments, then runs the stored action.</summary>
    public void AttackCallBack()
    {
        ClearAttackEvent();
        var act = AttackCBEvent;
        AttackCBEvent = null;
        act?.Invoke();
    }

    /// <summary>The death's end moment: runs the stored action once.</summary>
    public void DeadCallBack()
    {
        var act = DeadCBEvent;
        DeadCBEvent = null;
        act?.Invoke();
    }

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        switch (name)
        {
            case RoleAnimationNames.AttackSoundCallBack:
                AttackSoundCallBack();
                break;
            case RoleAnimationNames.AttackCallBack:
                AttackCallBack();
                break;
            case RoleAnimationNames.DeadCallBack:
                DeadCallBack();
                break;
        }
    }

    protected override void Awake()
    {
        Animator ??= GetComponent<Animator>();
        if (Animator is not null && Animator.Owner != Owner)
        {
            Log.Error($"The animation driver on '{Name}' plays an animator on '{Animator.Name}': "
                      + "its clip moments only reach drivers on the animator's own object.");
        }
    }

    private Animator? AnimatorOrReport()
    {
        if (Animator is null && !_reportedMissingAnimator)
        {
            _reportedMissingAnimator = true;
            Log.Error($"The animation driver on '{Name}' has no animator.");
        }

        return Animator;
    }

    /// <summary>Sets the animator's playback speed; dropped (and reported once) without an animator.</summary>
    protected void SetAnimatorSpeed(float speed)
    {
        if (AnimatorOrReport() is { } animator)
        {
            animator.Speed = speed;
        }
    }

    /// <summary>Sets a trigger of the animator.</summary>
    protected void SetAnimatorTrigger(string trigger) => AnimatorOrReport()?.SetTrigger(trigger);

    /// <summary>Plays a state of the animator at once; a state that is already playing continues.</summary>
    protected void PlayState(string state) => AnimatorOrReport()?.Play(state);

    private AnimationClip? FindClip(string clipName)
    {
        var clip = AnimatorOrReport()?.FindClip(clipName);
        if (clip is null && Animator is not null)
        {
            Log.Error($"The animator on '{Name}' has no clip '{clipName}'.");
        }

        return clip;
    }
}
