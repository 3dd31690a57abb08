namespace CorridorClash.Engine.Ui;

/// <summary>Told each frame the pointer moves during a drag. The nearest drag handler up from the pressed node owns the drag.</summary>
public interface IDragHandler
{
    void OnDrag(UiPointerEvent e);
}
