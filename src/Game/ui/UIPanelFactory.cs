using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui;

/// <summary>
/// Makes the panel for a tag. A tag is the name of its panel's class: the game's panels are found by that
/// name among the game's own classes, so a new panel needs no entry anywhere. A factory registered for a tag
/// comes first (tests and tools use that); registrations last as long as the running world.
/// </summary>
public static class UIPanelFactory
{
    private static readonly Singleton<Dictionary<string, Func<UIBase>>> Slot = new(nameof(UIPanelFactory));

    private static Dictionary<string, Func<UIBase>> Registered => Slot.GetOrCreate(static () => new(StringComparer.Ordinal));

    /// <summary>Makes <paramref name="create"/> the factory of <paramref name="tag"/>.</summary>
    public static void Register(string tag, Func<UIBase> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        Registered[tag] = create;
    }

    /// <summary>Makes <typeparamref name="T"/> the panel class of <paramref name="tag"/>.</summary>
    public static void Register<T>(string tag) where T : UIBase, new() => Register(tag, static () => new T());

    /// <summary>A new, not yet created panel for <paramref name="tag"/>.</summary>
    /// <exception cref="UIPanelException">No factory or class has that name, or the class is no panel.</exception>
    public static UIBase Create(string tag)
    {
        if (Registered.TryGetValue(tag, out var create))
        {
            return create();
        }

        var type = FindPanelClass(tag);
        return (UIBase)Activator.CreateInstance(type)!;
    }

    /// <summary>The class of the game named <paramref name="tag"/>, checked to be a panel that can be made.</summary>
    /// <exception cref="UIPanelException">There is no such class, or it is not a usable panel.</exception>
    public static Type FindPanelClass(string tag)
    {
        var matches = typeof(UIBase).Assembly.GetTypes().Where(t => t.Name == tag).ToArray();
        if (matches.Length == 0)
        {
            throw new UIPanelException($"There is no panel class for the tag '{tag}'.");
        }

        if (matches.Length > 1)
        {
            throw new UIPanelException($"The tag '{tag}' names {matches.Length} classes: "
                                       + string.Join(", ", matches.Select(t => t.FullName)) + ".");
        }

        var type = matches[0];
        if (!typeof(UIBase).IsAssignableFrom(type))
        {
            throw new UIPanelException($"The class '{type.FullName}' for the tag '{tag}' does not derive from {nameof(UIBase)}.");
        }

        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new UIPanelException($"The panel class '{type.FullName}' cannot be made: it needs to be concrete, "
                                       + "with a public constructor without arguments.");
        }

        return type;
    }
}
