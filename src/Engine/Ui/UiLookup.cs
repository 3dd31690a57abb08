using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// Finding a panel's parts by their literal names. Unlike <see cref="SceneObject.Find"/>, which follows a
/// "/"-separated path of direct children, these search the whole subtree and treat the name as one piece.
/// </summary>
public static class UiLookup
{
    /// <summary>The first descendant (depth first, inactive ones included) named <paramref name="name"/>, or null.</summary>
    public static SceneObject? FindByName(this SceneObject root, string name) => root.Transform.FindDeep(name)?.Owner;

    /// <summary>The component <typeparamref name="T"/> of the first descendant named <paramref name="name"/>, or null.</summary>
    public static T? FindByName<T>(this SceneObject root, string name) where T : class =>
        root.FindByName(name)?.GetComponent<T>();
}
