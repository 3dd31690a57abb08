namespace CorridorClash.Engine.Ui;

/// <summary>What a button looks like right now.</summary>
public enum UiButtonState
{
    Normal,
    Hovered,
    /// <summary>Held down with the pointer still over it.</summary>
    Pressed,
    /// <summary>Not interactable, itself or through a group above it.</summary>
    Disabled,
}
