namespace CorridorClash.Engine.Ui;

/// <summary>Told of a click: press and release over the same handler, with no drag by another handler in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent e);
}
