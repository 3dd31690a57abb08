namespace CorridorClash.Engine.Ui;

/// <summary>Told, on the object that owned the drag, when the pointer is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(UiPointerEvent e);
}
