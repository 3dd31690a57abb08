using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// Settings shared by a whole subtree: an opacity that multiplies into every node below (nested groups
/// multiply), whether the controls below react, and whether the subtree catches the pointer at all. A group
/// at alpha 0 that still blocks raycasts keeps swallowing touches; switch <see cref="BlocksRaycasts"/> off to
/// let them through.
/// </summary>
public sealed class UiGroup : Component, IFadeable
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0 (invisible) to 1; fade tweens drive it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the subtree still catches the pointer but none of its handlers hears it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
