namespace CorridorClash.Engine.Ui;

/// <summary>Told, on the object that handles dragging, when a press has moved far enough to count as a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(UiPointerEvent e);
}
