namespace CorridorClash.Engine.Input;

/// <summary>
/// The keys a focused text field keeps for itself: everything that types a character or moves through the
/// text. Escape and the function keys are not the field's, so pausing, full screen and screenshots still
/// work while a name is being typed.
/// </summary>
public static class TextKeys
{
    public static bool Contains(Key key) => key is not (Key.None or Key.Count or Key.Escape or Key.F11 or Key.F12);
}
