using System.Numerics;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// The pool of a recycling list and the window of data items it holds: data item i sits in slot i mod N at
/// step x i along the list's axis, for i from <see cref="CurItemID"/> to <see cref="CurItemID"/> + N - 1.
/// Along the axis means x for a horizontal list and y (downwards) for a vertical one, so the three lists share
/// one set of rules.
/// </summary>
internal sealed class ScrollPool
{
    public List<UIScrollComponent> Items { get; } = new();

    /// <summary>Data index held by the first item of the window.</summary>
    public int CurItemID { get; set; }

    public int Count => Items.Count;

    /// <summary>The anchored position of a view <paramref name="along"/> units along the axis.</summary>
    public static Vector3 At(float along, bool vertical) => vertical ? new Vector3(0f, along, 0f) : new Vector3(along, 0f, 0f);

    /// <summary>The content's offset along the axis as a distance scrolled (positive once moved off the start).</summary>
    public static float Scrolled(UiRect content, bool vertical) =>
        -(vertical ? content.AnchoredPosition.Y : content.AnchoredPosition.X);

    /// <summary>Makes the content <paramref name="length"/> long along the axis.</summary>
    public static void SetLength(UiRect content, float length, bool vertical)
    {
        if (vertical)
        {
            content.SetHeight(length);
        }
        else
        {
            content.SetWidth(length);
        }
    }

    public static float Length(UiRect content, bool vertical) => vertical ? content.Size.Y : content.Size.X;

    /// <summary>
    /// Moves the window to the first item the content's offset shows, but never past the last
    /// <see cref="Count"/> data items, one item at a time: a view that left one end is sent to the other and
    /// told its new data item, and the content grows or shrinks by one step with each move.
    /// </summary>
    public void Recycle(UiRect content, float step, int showCount, bool vertical, bool refleshItem)
    {
        var n = Items.Count;
        if (n == 0 || step <= 0f)
        {
            return;
        }

        var first = Math.Max(0, (int)MathF.Floor(Scrolled(content, vertical) / step));
        var last = showCount - n;
        var target = last >= 0 ? Math.Min(first, last) : 0;
        while (CurItemID < target)
        {
            SetLength(content, Length(content, vertical) + step, vertical);
            var index = CurItemID + n;
            Items[CurItemID % n].RefleshItem(index, At(step * index, vertical), refleshItem);
            CurItemID++;
        }

        while (CurItemID > target)
        {
            SetLength(content, Length(content, vertical) - step, vertical);
            var slot = Items[(CurItemID + n - 1) % n];
            var along = (vertical ? slot.YPosition : slot.XPosition) - step * n;
            slot.RefleshItem(CurItemID - 1, At(along, vertical), refleshItem);
            CurItemID--;
        }
    }

    /// <summary>Shows the slots below <paramref name="showCount"/>, refilled from the start when asked, and hides the rest.</summary>
    public void ShowFirst(int showCount, float step, bool vertical, bool refill)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (i < showCount)
            {
                item.Show();
                if (refill)
                {
                    item.RefleshItem(i, At(step * i, vertical), true);
                }
            }
            else
            {
                item.Hide();
            }
        }
    }

    public void RefleshAll()
    {
        foreach (var item in Items)
        {
            item.RefleshSelf();
        }
    }
}
