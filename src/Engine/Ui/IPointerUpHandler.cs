namespace CorridorClash.Engine.Ui;

/// <summary>Told on release by the object that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent e);
}
