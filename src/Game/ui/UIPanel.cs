using CorridorClash.Engine.Scene;
using CorridorClash.Game.Language;
using CorridorClash.Game.Ui.Templates;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Game.Ui;

/// <summary>
/// What every panel of the game does. A panel class is named after its tag (see <see cref="UITagType"/>), gives
/// its <see cref="Layer"/>, lists the children it binds in <see cref="ChildNames"/> and binds them in
/// <see cref="BindUIObjects"/> with <see cref="Child"/>, <see cref="Child{T}"/> and <see cref="Button"/>.
/// <para>
/// Creation copies the template "UIPrefab\" + tag under the panel root, reads the child list of the copy's
/// <see cref="UIAnalysis"/>, checks that every listed name is there, binds, registers message listeners and runs
/// <see cref="OnCreated"/>; if any step fails, the copy is removed again and the panel is not created. Showing
/// and hiding switch the copy on and off; focusing runs <see cref="OnEntered"/>, then the focus walk over
/// <see cref="UIComponents"/>; every button's click arrives at <see cref="OnClick"/> with the button's object.
/// </para>
/// </summary>
public abstract class UIPanel : UIBase
{
    /// <summary>Resource folder of the panel templates; the template of a panel is this followed by its tag.</summary>
    public const string TemplateFolder = "UIPrefab\\";

    private Action<SceneObject>? _onClick;
    private Action? _onLanguageChanged;
    private GameText? _texts;
    private string _tag = "";
    private bool _binding;

    /// <summary>The panel's named children, from its template's child list.</summary>
    public Dictionary<string, SceneObject> UIObjects { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The panel's parts; focused and refocused with it.</summary>
    public List<UIComponentBase> UIComponents { get; } = new();

    /// <summary>The child named "Root": the visible body that pop-in tweens animate.</summary>
    public SceneObject? Root { get; protected set; }

    /// <summary>The tag the panel was created with.</summary>
    public string Tag => _tag;

    /// <summary>Every child name <see cref="BindUIObjects"/> asks for; the template checker reads it too.</summary>
    public abstract IReadOnlyList<string> ChildNames { get; }

    /// <summary>The panel's layer in the stack.</summary>
    protected abstract UILayer Layer { get; }

    /// <summary>Resource path of the template of the panel tagged <paramref name="tag"/>.</summary>
    public static string TemplatePathOf(string tag) => TemplateFolder + tag;

    /// <exception cref="UIPanelException">There is no panel root, or the template does not fit the panel.</exception>
    /// <exception cref="UiTemplateException">The template is missing or broken.</exception>
    public override void OnCreate(string UITag)
    {
        _tag = UITag;
        var canvas = UIManager.Canvas
                     ?? throw new UIPanelException($"The panel '{UITag}' has no panel root to go under: no {nameof(UIManager)} has started.");
        var path = TemplatePathOf(UITag);
        var copy = UiTemplates.Instantiate(canvas.World, path, canvas.Transform);
        try
        {
            ThisPanel = copy;
            var analysis = copy.GetComponent<UIAnalysis>()
                           ?? throw new UIPanelException($"The template '{path}' has no child list ('analysis') on its root.");
            UIObjects = analysis.PanelAnalysis();
            PanelLayer = Layer;
            CheckChildNames(path);
            _binding = true;
            BindUIObjects();
            _binding = false;
            ReceiveMessage();
            OnCreated();
            // Texts from the templates follow a language change by themselves; those the panel writes are its own.
            _texts = GameText.Current;
            _onLanguageChanged = OnLanguageChanged;
            _texts.Changed += _onLanguageChanged;
        }
        catch
        {
            _binding = false;
            ThisPanel = null;
            canvas.World.Destroy(copy);
            throw;
        }
    }

    public override void OnShow() => ThisPanel?.SetActive(true);

    public override void OnHide() => ThisPanel?.SetActive(false);

    public override void OnDestroy()
    {
        if (_texts is not null)
        {
            _texts.Changed -= _onLanguageChanged;
            _texts = null;
        }

        if (ThisPanel is not null)
        {
            ThisPanel.World.Destroy(ThisPanel);
        }
    }

    public override void OnLostFocus()
    {
    }

    public override void OnFocused()
    {
        OnEntered();
        OnComponentsFocused();
    }

    public override void OnRefocused() => OnComponentsRefocused();

    public override void Update()
    {
    }

    public override void FixedUpdate()
    {
    }

    /// <summary>Looks up the children of <see cref="ChildNames"/> and keeps what the panel needs of them.</summary>
    protected abstract void BindUIObjects();

    /// <summary>The panel's own steps at the end of its creation.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>The panel's entry actions, each time it is focused.</summary>
    protected virtual void OnEntered()
    {
    }

    /// <summary>The player picked another language: the texts the panel writes itself are written again.</summary>
    protected virtual void OnLanguageChanged()
    {
    }

    /// <summary>A click on one of the bound buttons; a name that matches none of them does nothing.</summary>
    protected virtual void OnClick(SceneObject Go)
    {
    }

    /// <summary>No listeners, unless a panel registers some.</summary>
    protected override void ReceiveMessage()
    {
    }

    /// <summary>Focuses every active part, in list order.</summary>
    protected void OnComponentsFocused()
    {
        for (var i = 0; i < UIComponents.Count; i++)
        {
            var component = UIComponents[i];
            if (component.GetComponentState())
            {
                component.OnFocused();
            }
        }
    }

    /// <summary>Refocuses every active part, in list order.</summary>
    protected void OnComponentsRefocused()
    {
        for (var i = 0; i < UIComponents.Count; i++)
        {
            var component = UIComponents[i];
            if (component.GetComponentState())
            {
                component.OnRefocused();
            }
        }
    }

    /// <summary>The child named <paramref name="name"/>, which <see cref="ChildNames"/> must list.</summary>
    protected SceneObject Child(string name)
    {
        if (_binding && !ChildNames.Contains(name))
        {
            throw new UIPanelException($"The panel '{_tag}' binds '{name}' without listing it in {nameof(ChildNames)}.");
        }

        return UIObjects.TryGetValue(name, out var child)
            ? child
            : throw new UIPanelException($"The template '{TemplatePathOf(_tag)}' has no child '{name}'.");
    }

    /// <summary>The component <typeparamref name="T"/> of the child named <paramref name="name"/>.</summary>
    protected T Child<T>(string name) where T : Component =>
        Child(name).GetComponent<T>()
        ?? throw new UIPanelException($"The child '{name}' of the template '{TemplatePathOf(_tag)}' has no {typeof(T).Name}.");

    /// <summary>The child named <paramref name="name"/>, with its clicks sent to <see cref="OnClick"/>.</summary>
    protected SceneObject Button(string name)
    {
        var button = Child(name);
        UIEventManager.Get(button).OnClick = _onClick ??= OnClick;
        return button;
    }

    private void CheckChildNames(string path)
    {
        var missing = ChildNames.Where(n => !UIObjects.ContainsKey(n)).ToArray();
        if (missing.Length > 0)
        {
            throw new UIPanelException($"The template '{path}' lacks the named children " + string.Join(", ", missing.Select(n => $"'{n}'"))
                                       + $" that the panel '{_tag}' binds.");
        }
    }
}
