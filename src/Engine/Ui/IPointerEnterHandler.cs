namespace CorridorClash.Engine.Ui;

/// <summary>Told when the pointer comes over this object or one of its descendants. Not bubbled: every object on the way in hears it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(UiPointerEvent e);
}
