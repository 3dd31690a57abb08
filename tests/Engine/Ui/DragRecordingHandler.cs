using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

/// <summary>Also handles dragging and writes drags down with their delta.</summary>
internal sealed class DragRecordingHandler : RecordingHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(UiPointerEvent e) => Note("begin", e);

    public void OnDrag(UiPointerEvent e) => Note($"drag {e.Delta.X},{e.Delta.Y}", e);

    public void OnEndDrag(UiPointerEvent e) => Note("end", e);
}
