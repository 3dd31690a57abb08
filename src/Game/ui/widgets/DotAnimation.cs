using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// Loading dots: every <see cref="Space"/> seconds the next dot appears; after the last one all stay visible
/// for one more step, then all vanish for one step and the row starts again. With n dots a cycle lasts
/// (n + 1) x 0.3 s. Each switch-on starts from no dots.
/// </summary>
public sealed class DotAnimation : Component
{
    /// <summary>The dots, in display order.</summary>
    public SceneObject[] Dots { get; set; } = [];

    /// <summary>The next dot to show.</summary>
    public int CurDotIndex { get; private set; }

    /// <summary>Seconds since the last step.</summary>
    public float PassedTime { get; private set; }

    /// <summary>Seconds per step.</summary>
    public float Space => 0.3f;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    protected override void OnEnable()
    {
        HideDots();
        CurDotIndex = 0;
    }

    protected override void Update()
    {
        PassedTime += World.Time.DeltaTime;
        if (PassedTime < Space)
        {
            return;
        }

        PassedTime = 0f;
        if (CurDotIndex >= Dots.Length)
        {
            HideDots();
            CurDotIndex = 0;
        }
        else
        {
            Dots[CurDotIndex].SetActive(true);
            CurDotIndex++;
        }
    }

    private void HideDots()
    {
        foreach (var dot in Dots)
        {
            dot.SetActive(false);
        }
    }
}
