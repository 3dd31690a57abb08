namespace CorridorClash.LevelCurve.Curve;

/// <summary>One target of the difficulty curve and whether the measurements meet it.</summary>
/// <param name="Target">What is asked, in words.</param>
/// <param name="Holds">True when it is met.</param>
/// <param name="Measured">What was measured, in words.</param>
public sealed record TargetResult(string Target, bool Holds, string Measured);
