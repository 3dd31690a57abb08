namespace CorridorClash.Engine.Ui;

/// <summary>Told when the pointer is pressed over this object; the nearest handler up from the hit node takes the press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointerEvent e);
}
