namespace CorridorClash.Engine.Ui;

/// <summary>One laid-out line of a label: a slice of its text.</summary>
public readonly record struct UiTextLine(int Start, int Length);
