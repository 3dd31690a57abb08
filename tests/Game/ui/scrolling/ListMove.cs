namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>Pool slot <see cref="Slot"/> was told to show data item <see cref="Id"/> at (x, y).</summary>
internal readonly record struct ListMove(int Slot, int Id, float X, float Y, bool Refilled);
