/*
 * Passes each hover, press and click callback to Note, which adds a "name:event" line to Heard and
 * a detailed copy to Events.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

/// <summary>Handles the hover, press and click events and writes each one down.</summary>
internal class RecordingHandler : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// Settable so that several handlers can share one list and keep the order across objects;
    /// Events stays separate for each handler.
    /// </summary>
    public List<string> Heard { get; set; } = new();

    public List<UiPointerEventCopy> Events { get; } = new();

    public void OnPointerClick(UiPointerEvent e) => Note("click", e);

    public void OnPointerEnter(UiPointerEvent e) => Note("enter", e);

    public void OnPointerExit(UiPointerEvent e) => Note("exit", e);

    public void OnPointerDown(UiPointerEvent e) => Note("down", e);

    public void OnPointerUp(UiPointerEvent e) => Note("up", e);

    protected void Note(string what, UiPointerEvent e)
    {
        Heard.Add($"{Name}:{what}");
        Events.Add(new UiPointerEventCopy(what, e.Position, e.Delta, e.PressPosition, e.PressTarget?.Name));
    }
}
