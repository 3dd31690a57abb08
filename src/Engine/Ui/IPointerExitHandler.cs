namespace CorridorClash.Engine.Ui;

/// <summary>Told when the pointer is no longer over this object or any of its descendants. Not bubbled: every object on the way out hears it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(UiPointerEvent e);
}
