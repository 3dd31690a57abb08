namespace CorridorClash.Headless.Scripts;

/// <summary>One step of a headless script.</summary>
/// <param name="Line">Line number in the script, from 1, for the error messages.</param>
/// <param name="Kind">What the step does.</param>
/// <param name="Argument">The button, direction, key, panel tag or state it names; for a wait, its seconds as written.</param>
/// <param name="Seconds">Game seconds of a wait, or the timeout of a wait-until.</param>
public sealed record ScriptStep(int Line, ScriptStepKind Kind, string Argument, double Seconds);
