namespace CorridorClash.Engine.Physics;

/// <summary>Which call-out a contact gets in a step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Leave,
}
