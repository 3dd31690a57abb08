using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui;

/// <summary>
/// A counted full-screen input blocker: it goes on with the first request and off once as many cancels as
/// requests have come (or at once with <see cref="ForceCancelMask"/>). The mask in use and the count are shared
/// by the whole world and go with it.
/// </summary>
public sealed class UIMaskManager : Component
{
    private static readonly Singleton<MaskState> Slot = new(nameof(UIMaskManager));

    /// <summary>The full-screen blocker this component manages.</summary>
    public SceneObject? MaskObj { get; set; }

    /// <summary>The blocker in use.</summary>
    public static SceneObject? StaticMaskObj => Slot.Value?.Mask;

    /// <summary>Number of open mask requests.</summary>
    public static int MaskRequestTime => Slot.Value?.Requests ?? 0;

    /// <summary>Switches the mask on and counts one more request.</summary>
    public static void RequestMask()
    {
        Switch(true);
        State.Requests++;
    }

    /// <summary>Counts one request less; the mask goes off with the last one.</summary>
    public static void CancelMask()
    {
        var left = State.Requests - 1;
        State.Requests = Math.Max(left, 0);
        if (left <= 0)
        {
            Switch(false);
        }
    }

    /// <summary>Forgets every request and switches the mask off.</summary>
    public static void ForceCancelMask()
    {
        State.Requests = 0;
        Switch(false);
    }

    protected override void Awake()
    {
        Slot.Value = new MaskState { Mask = MaskObj };
        Switch(false);
    }

    private static MaskState State => Slot.GetOrCreate(static () => new MaskState());

    private static void Switch(bool on) => Slot.Value?.Mask?.SetActive(on);

    private sealed class MaskState
    {
        public SceneObject? Mask { get; init; }

        public int Requests { get; set; }
    }
}
