using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.App;

/// <summary>
/// Short vibrations through the platform bridge when the player's vibration switch is on, at most one per
/// <see cref="Space"/> frames: a <see cref="Vibrate"/> within the frames after one that vibrated is dropped, so a
/// burst of hits in one moment buzzes once. <see cref="ForceVibrate"/> ignores the spacing. One per scene; it
/// publishes itself in <see cref="Instance"/> when created.
/// </summary>
public sealed class VibrateMgr : Component
{
    /// <summary>Frames after a vibration during which <see cref="Vibrate"/> is dropped.</summary>
    public const int Space = 2;

    /// <summary>The strength the platform is asked for; what it means is the platform's choice.</summary>
    private const int VibratorIndex = 5;

    private static readonly Singleton<VibrateMgr> Slot = new(nameof(VibrateMgr));

    /// <summary>The vibration manager of the current scene.</summary>
    public static VibrateMgr? Instance => Slot.Value;

    /// <summary>Frames counted since the last vibration while <see cref="Locked"/>.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>True from a vibration until <see cref="Space"/> frames have passed.</summary>
    public bool Locked { get; private set; }

    /// <summary>Vibrates once, unless a vibration came within the last <see cref="Space"/> frames.</summary>
    public void Vibrate()
    {
        if (Locked)
        {
            return;
        }

        FrameIndex = 0;
        if (VibrationOn)
        {
            AndroidBase.SetVibrator(VibratorIndex);
            Locked = true;
        }
    }

    /// <summary>Vibrates when the switch is on, whatever the spacing; the spacing is left as it was.</summary>
    public void ForceVibrate()
    {
        if (VibrationOn)
        {
            AndroidBase.SetVibrator(VibratorIndex);
        }
    }

    protected override void Awake()
    {
        FrameIndex = 0;
        Locked = false;
        Slot.Value = this;
    }

    protected override void Update()
    {
        if (!Locked)
        {
            return;
        }

        FrameIndex++;
        if (FrameIndex >= Space)
        {
            Locked = false;
            FrameIndex = 0;
        }
    }

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }

    private static bool VibrationOn => PlayerPrefsManager.Instance().Vibrate == 1;
}
