using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>Finding the object that handles an event and calling its handlers.</summary>
internal static class UiHandlers
{
    /// <summary>The nearest object from <paramref name="start"/> upwards with a live handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Handles<T>(t.Owner))
            {
                return t.Owner;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every live handler of type <typeparamref name="T"/> on <paramref name="target"/>. Events that start
    /// something (enter, press, click, drag) are dropped inside a non-interactable group; events that finish
    /// something (exit, release, end of drag) always arrive, so nothing is left hovered or held.
    /// </summary>
    public static void Deliver<T>(SceneObject? target, UiPointerEvent e, Action<T, UiPointerEvent> call, bool starts)
        where T : class
    {
        if (target is null || !target.ActiveInHierarchy || (starts && !IsInteractable(target)))
        {
            return;
        }

        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c is T handler && c.IsActiveAndEnabled)
            {
                call(handler, e);
            }
        }
    }

    private static bool Handles<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>False inside a live group that is not interactable.</summary>
    public static bool IsInteractable(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var group = t.Owner.GetComponent<UiGroup>();
            if (group is not null && group.IsActiveAndEnabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }
}
