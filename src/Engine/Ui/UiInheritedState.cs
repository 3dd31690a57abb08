namespace CorridorClash.Engine.Ui;

/// <summary>What the groups above a node hand down to it: opacity, raycast blocking and interactability.</summary>
internal readonly record struct UiInheritedState(float Alpha, bool BlocksRaycasts, bool Interactable)
{
    public UiInheritedState Through(UiGroup group) =>
        new(Alpha * group.Alpha, BlocksRaycasts && group.BlocksRaycasts, Interactable && group.Interactable);
}
