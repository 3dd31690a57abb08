namespace CorridorClash.Engine.Scene;

/// <summary>
/// A node of the scene graph: a name, a layer, an active switch, a transform and a list of components.
/// Create one with <see cref="World.CreateObject"/> or <see cref="World.Instantiate(Template, Transform?)"/>;
/// destroy it with <see cref="World.Destroy(SceneObject)"/>, which takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _name;
    private int _layer;

    internal SceneObject(World world, string name)
    {
        World = world;
        _name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name != value)
            {
                _name = value;
                World.SceneChanged();
            }
        }
    }

    /// <summary>Scene layer (0 to 31); trigger volumes and the cameras filter by it.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                World.SceneChanged();
            }
        }
    }

    public Transform Transform { get; }

    /// <summary>Name of the scene the object belongs to; objects of a scene go away when another scene loads.</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>True for objects kept across scene switches.</summary>
    public bool Persistent { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True from the destroy call on; the object still exists until the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>How many of the components answer contact call-outs; the physics step tells no one else.</summary>
    internal int ContactListeners { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed component (used by templates that configure before adding).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }

        component.Owner = this;
        _components.Add(component);
        ContactListeners += ListensToContacts(component) ? 1 : 0;
        World.SceneChanged();
        World.Register(component);
        if (_activeInHierarchy)
        {
            // Awake publishes single instances: they belong to this object's world, whichever runs here now.
            using var running = World.Enter();
            Wake(component);
            RefreshComponent(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(into);
        foreach (var child in Transform.Children)
        {
            child.Owner.GetComponentsInChildren(into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Owner;

    public override string ToString() => Name;

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && ListensToContacts(component))
        {
            ContactListeners--;
        }

        World.SceneChanged();
    }

    /// <summary>Brings a component's live state (OnEnable / OnDisable) in line with its switches.</summary>
    internal void RefreshComponent(Component c)
    {
        var shouldLive = c.Enabled && _activeInHierarchy && !c.Destroyed;
        if (shouldLive != c.Live)
        {
            World.UiEvents.LayoutChanged();
        }

        if (shouldLive && !c.Live)
        {
            c.Live = true;
            c.OnEnable();
            World.QueueStart(c);
        }
        else if (!shouldLive && c.Live)
        {
            c.Live = false;
            c.OnDisable();
        }
    }

    /// <summary>Recomputes active-in-hierarchy after a switch or a reparenting and tells the components.</summary>
    internal void RefreshActivity()
    {
        var now = !IsDestroyed && _activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);
        if (now == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = now;
        World.SceneChanged();
        // Iterate over a copy: a callback may add components or reparent children.
        foreach (var c in _components.ToArray())
        {
            if (now)
            {
                Wake(c);
            }

            RefreshComponent(c);
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.Owner.RefreshActivity();
        }
    }

    internal void MarkDestroyedTree()
    {
        IsDestroyed = true;
        foreach (var child in Transform.Children)
        {
            child.Owner.MarkDestroyedTree();
        }
    }

    private static bool ListensToContacts(Component c) =>
        LifecycleHooks.Of(c.GetType()).HasFlag(LifecycleHooks.Hook.Contacts);

    private static void Wake(Component c)
    {
        if (!c.Awoken && !c.Destroyed)
        {
            c.Awoken = true;
            c.Awake();
        }
    }
}
