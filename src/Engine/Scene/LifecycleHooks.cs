/*
 * Reflects over a component's concrete type and turns the hooks it overrides into flags, cached
 * per type. SceneObject tests the Contacts flag when adding or removing a component to keep its
 * ContactListeners count.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CorridorClash.Engine.Scene;

/// <summary>Which per-step, per-frame and contact hooks a component type overrides, looked up once per type.</summary>
internal static class LifecycleHooks
{
    [Flags]
    public enum Hook
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
        Contacts = 8,
    }

    private static readonly ConcurrentDictionary<Type, Hook> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Inspect; the result depends on the type alone, so
    /// either value serves.
    /// </summary>
    public static Hook Of(Type type) => Cache.GetOrAdd(type, Inspect);

    private static Hook Inspect(Type type)
    {
        var hooks = Hook.None;
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            hooks |= Hook.FixedUpdate;
        }

        if (Overrides(type, nameof(Component.Update)))
        {
            hooks |= Hook.Update;
        }

        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            hooks |= Hook.LateUpdate;
        }

        // One override is enough: a type with just OnTriggerExit still gets Contacts.
        if (Overrides(type, nameof(Component.OnTriggerEnter), typeof(Physics.Collider))
            || Overrides(type, nameof(Component.OnTriggerStay), typeof(Physics.Collider))
            || Overrides(type, nameof(Component.OnTriggerExit), typeof(Physics.Collider)))
        {
            hooks |= Hook.Contacts;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        // The base definition must be Component's, so a same-named method declared with "new"
        // doesn't count; the second test rules out the inherited empty hook.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)
               && method.DeclaringType != typeof(Component);
    }
}
