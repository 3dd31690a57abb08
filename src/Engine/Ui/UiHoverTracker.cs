using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// Keeps the chain of objects the pointer is over (the hit node and all its ancestors) and, when it changes,
/// tells the objects that dropped out that the pointer left and the new ones that it came in, deepest first.
/// </summary>
internal sealed class UiHoverTracker
{
    private List<SceneObject> _current = new();
    private List<SceneObject> _next = new();

    public void Update(SceneObject? hit, UiPointerEvent e)
    {
        // Objects switched off meanwhile heard nothing and reset themselves; forget them so that they are
        // entered afresh if they come back under the pointer.
        _current.RemoveAll(static o => !o.ActiveInHierarchy);

        _next.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            _next.Add(t.Owner);
        }

        if (SameChain())
        {
            return;
        }

        foreach (var obj in _current)
        {
            if (!_next.Contains(obj))
            {
                UiHandlers.Deliver<IPointerExitHandler>(obj, e, static (h, ev) => h.OnPointerExit(ev), starts: false);
            }
        }

        foreach (var obj in _next)
        {
            if (!_current.Contains(obj))
            {
                UiHandlers.Deliver<IPointerEnterHandler>(obj, e, static (h, ev) => h.OnPointerEnter(ev), starts: true);
            }
        }

        (_current, _next) = (_next, _current);
    }

    private bool SameChain()
    {
        if (_current.Count != _next.Count)
        {
            return false;
        }

        for (var i = 0; i < _current.Count; i++)
        {
            if (_current[i] != _next[i])
            {
                return false;
            }
        }

        return true;
    }
}
