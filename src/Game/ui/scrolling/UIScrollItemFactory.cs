using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// Item classes of the recycling lists by name: a list's <c>ClassName</c> setting names one. A class registered
/// for a name comes first (tests use that); else the game's own item class of that name is made, so a list the
/// game ships needs no entry anywhere. Registrations last as long as the running world.
/// </summary>
public static class UIScrollItemFactory
{
    private static readonly Singleton<Dictionary<string, Func<UIScrollComponent>>> Slot = new(nameof(UIScrollItemFactory));

    private static Dictionary<string, Func<UIScrollComponent>> Registered =>
        Slot.GetOrCreate(static () => new(StringComparer.Ordinal));

    /// <summary>Makes <paramref name="create"/> the factory of <paramref name="className"/>.</summary>
    public static void Register(string className, Func<UIScrollComponent> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        Registered[className] = create;
    }

    /// <summary>Registers <typeparamref name="T"/> under its own class name.</summary>
    public static void Register<T>() where T : UIScrollComponent, new() => Register(typeof(T).Name, static () => new T());

    /// <summary>A new item of the class named <paramref name="className"/>.</summary>
    /// <exception cref="UIPanelException">No item class has that name.</exception>
    public static UIScrollComponent Create(string className)
    {
        if (Registered.TryGetValue(className, out var create))
        {
            return create();
        }

        var type = typeof(UIScrollComponent).Assembly.GetTypes().FirstOrDefault(t =>
            t.Name == className && !t.IsAbstract && typeof(UIScrollComponent).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            ?? throw new UIPanelException($"There is no list item class named '{className}'.");
        // A list makes one item per visible row: the game's classes are searched once per name, not once per row.
        create = () => (UIScrollComponent)Activator.CreateInstance(type)!;
        Registered[className] = create;
        return create();
    }
}
