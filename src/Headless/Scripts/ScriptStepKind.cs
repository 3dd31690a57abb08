namespace CorridorClash.Headless.Scripts;

/// <summary>What one line of a headless script does.</summary>
public enum ScriptStepKind
{
    Tap,
    Swipe,
    Key,
    Wait,
    WaitUntilPanel,
    WaitUntilState,
}
