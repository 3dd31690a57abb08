using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui;

/// <summary>
/// What <see cref="UIManager"/> knows for the whole run: the panel root, the created panels by tag in creation
/// order, which are shown and the stack of shown tags (index 0 on top). <see cref="Tags"/>, <see cref="Panels"/>
/// and <see cref="Shown"/> always hold the same tags.
/// </summary>
internal sealed class UIRegistry
{
    private readonly List<List<string>> _spareLists = new();
    private long _nextSerial;

    public SceneObject? Canvas { get; set; }

    public Camera? UICamera { get; set; }

    public UiRect? CanvasRect { get; set; }

    public string MainUI { get; set; } = "";

    /// <summary>Tags of the created panels, in creation order.</summary>
    public List<string> Tags { get; } = new();

    /// <summary>The panel of each entry of <see cref="Tags"/>, at the same index.</summary>
    public List<UIBase> Created { get; } = new();

    public Dictionary<string, UIBase> Panels { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, bool> Shown { get; } = new(StringComparer.Ordinal);

    /// <summary>Tags of the shown panels, top first.</summary>
    public List<string> Stack { get; } = new();

    /// <summary>Tags whose panel is being created right now.</summary>
    public HashSet<string> Creating { get; } = new(StringComparer.Ordinal);

    public bool IsShown(string tag) => Shown.TryGetValue(tag, out var shown) && shown;

    /// <summary>True while <paramref name="panel"/> is still the panel registered under <paramref name="tag"/>.</summary>
    public bool Owns(string tag, UIBase panel) => Panels.TryGetValue(tag, out var p) && ReferenceEquals(p, panel);

    public void Register(string tag, UIBase panel)
    {
        panel.CreationSerial = _nextSerial++;
        Panels.Add(tag, panel);
        Tags.Add(tag);
        Created.Add(panel);
        Shown.Add(tag, true);
    }

    public void Unregister(string tag)
    {
        var index = Tags.IndexOf(tag);
        if (index >= 0)
        {
            Tags.RemoveAt(index);
            Created.RemoveAt(index);
        }

        Panels.Remove(tag);
        Shown.Remove(tag);
        Stack.Remove(tag);
    }

    /// <summary>
    /// Calls <paramref name="call"/> for every created panel in creation order. Each step finds the next panel
    /// by its creation order rather than by position, so a panel destroyed by a hook meanwhile does not make
    /// the walk skip its neighbour, and a panel created meanwhile is reached in this same walk.
    /// </summary>
    public void ForEachCreated(Action<string, UIBase> call)
    {
        var last = -1L;
        var index = 0;
        while (true)
        {
            index = NextAfter(last, index);
            if (index >= Created.Count)
            {
                return;
            }

            var panel = Created[index];
            last = panel.CreationSerial;
            call(Tags[index], panel);
            index++;
        }
    }

    /// <summary>
    /// Puts <paramref name="tag"/> above every shown panel of a lower or equal layer, then orders the panels'
    /// objects so that the stack's top is the panel root's last child. Children of the panel root that are not
    /// shown panels end up before them.
    /// </summary>
    public void PutOnStack(string tag)
    {
        var layer = Panels[tag].PanelLayer;
        Stack.Remove(tag);
        var at = Stack.FindIndex(t => Panels[t].PanelLayer <= layer);
        if (at < 0)
        {
            Stack.Add(tag);
        }
        else
        {
            Stack.Insert(at, tag);
        }

        var n = Canvas?.Transform.ChildCount ?? 0;
        for (var i = 0; i < Stack.Count; i++)
        {
            Panels[Stack[i]].SetUILayer(n - 1 - i);
        }
    }

    /// <summary>Calls OnRefocused of every shown panel, top first.</summary>
    public void RefocusShown()
    {
        if (Stack.Count == 0)
        {
            return;
        }

        // A refocus hook may show or hide panels: walk a copy and skip those no longer shown.
        var snapshot = RentList();
        snapshot.AddRange(Stack);
        try
        {
            foreach (var tag in snapshot)
            {
                if (Stack.Contains(tag) && Panels.TryGetValue(tag, out var panel))
                {
                    panel.OnRefocused();
                }
            }
        }
        finally
        {
            ReturnList(snapshot);
        }
    }

    /// <summary>A list to copy into, returned with <see cref="ReturnList"/>; nested hooks each get their own.</summary>
    private List<string> RentList()
    {
        if (_spareLists.Count == 0)
        {
            return new List<string>();
        }

        var list = _spareLists[^1];
        _spareLists.RemoveAt(_spareLists.Count - 1);
        return list;
    }

    private void ReturnList(List<string> list)
    {
        list.Clear();
        _spareLists.Add(list);
    }

    // Creation order only grows and removals keep it sorted, so the next panel is near the last position.
    private int NextAfter(long serial, int hint)
    {
        hint = Math.Min(hint, Created.Count);
        while (hint > 0 && Created[hint - 1].CreationSerial > serial)
        {
            hint--;
        }

        while (hint < Created.Count && Created[hint].CreationSerial <= serial)
        {
            hint++;
        }

        return hint;
    }
}
