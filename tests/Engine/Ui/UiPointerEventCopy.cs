using System.Numerics;

namespace CorridorClash.Tests.Engine.Ui;

/// <summary>What a handler saw, copied out of the reused event object.</summary>
internal readonly record struct UiPointerEventCopy(string What, Vector2 Position, Vector2 Delta, Vector2 PressPosition, string? PressTarget);
