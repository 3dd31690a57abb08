using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui;

/// <summary>
/// A counted full-screen input blocker: it goes on with the first request and off once as many cancels as
/// requests have come (or at once with <see cref="ForceCancelMask"/>). The mask in use and the count are shared
/// by the whole run and cleared when the world is torn down.
/// </summary>
public sealed class UIMaskManager : Component
{
    private static SceneObject? s_mask;
    private static int s_requests;

    static UIMaskManager() => StaticRegistry.Register(nameof(UIMaskManager), static () =>
    {
        s_mask = null;
        s_requests = 0;
    });

    /// <summary>The full-screen blocker this component manages.</summary>
    public SceneObject? MaskObj { get; set; }

    /// <summary>The blocker in use.</summary>
    public static SceneObject? StaticMaskObj => s_mask;

    /// <summary>Number of open mask requests.</summary>
    public static int MaskRequestTime => s_requests;

    /// <summary>Switches the mask on and counts one more request.</summary>
    public static void RequestMask()
    {
        Switch(true);
        s_requests++;
    }

    /// <summary>Counts one request less; the mask goes off with the last one.</summary>
    public static void CancelMask()
    {
        var left = s_requests - 1;
        s_requests = Math.Max(left, 0);
        if (left <= 0)
        {
            Switch(false);
        }
    }

    /// <summary>Forgets every request and switches the mask off.</summary>
    public static void ForceCancelMask()
    {
        s_requests = 0;
        Switch(false);
    }

    protected override void Awake()
    {
        s_requests = 0;
        s_mask = MaskObj;
        Switch(false);
    }

    private static void Switch(bool on) => s_mask?.SetActive(on);
}
