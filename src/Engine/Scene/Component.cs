using CorridorClash.Engine.Physics;

namespace CorridorClash.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an object that is active in the hierarchy
/// (or when its object first becomes active);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, before its first physics step or frame update;</item>
/// <item><see cref="FixedUpdate"/> per physics step, then trigger call-outs; <see cref="Update"/> per frame;
/// <see cref="LateUpdate"/> after every frame update;</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Only components that override a per-step or per-frame hook are put on the world's update lists.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component belongs to; set before <see cref="Awake"/>.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public World World => Owner.World;

    public string Name => Owner.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True while OnEnable has run without a matching OnDisable.</summary>
    internal bool Live { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Switches the component's per-frame hooks and triggers on and off without removing it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Owner?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, not destroyed, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Owner.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>First physics step in which a trigger volume of this object touches <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every later physics step in which the two still touch.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>First physics step in which they no longer touch (or one of them went away).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }
}
