using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// What a handler learns about the pointer, in reference units with y down. The event system reuses one
/// instance for every event, so a handler must copy what it wants to keep.
/// </summary>
public sealed class UiPointerEvent
{
    /// <summary>Pointer position this frame.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The top-most raycast target under the pointer this frame, if any.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that took the current press, if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>True between the begin-drag and the end-drag.</summary>
    public bool IsDragging { get; internal set; }
}
