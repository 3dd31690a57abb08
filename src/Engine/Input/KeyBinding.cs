namespace CorridorClash.Engine.Input;

/// <summary>One row of a host's binding table: pressing <see cref="Key"/> asks for <see cref="Action"/>.</summary>
public readonly record struct KeyBinding(Key Key, InputAction Action);
