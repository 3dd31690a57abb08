using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui.Templates;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// One pooled item view of a recycling list. The list creates items by class name (see
/// <see cref="UIScrollItemFactory"/>), lets each build its view under the list's content with
/// <see cref="Load"/>, and then only moves views around and tells them which data item they now show.
/// </summary>
public abstract class UIScrollComponent
{
    /// <summary>The view's named children.</summary>
    public Dictionary<string, SceneObject> UIObjects { get; protected set; } = new(StringComparer.Ordinal);

    /// <summary>Resource path of the view's template.</summary>
    public string ItemPath { get; protected set; } = "";

    /// <summary>The item view.</summary>
    public UiRect? ThisRect { get; protected set; }

    /// <summary>Whether the view is shown (slots past the end of the data are hidden).</summary>
    public bool IsShow { get; protected set; }

    /// <summary>For the derived class's own use.</summary>
    public int ItemID { get; set; }

    /// <summary>The view's anchored x.</summary>
    public float XPosition => ThisRect?.AnchoredPosition.X ?? 0f;

    /// <summary>The view's anchored y (downwards).</summary>
    public float YPosition => ThisRect?.AnchoredPosition.Y ?? 0f;

    /// <summary>Builds the item view under <paramref name="content"/>, as a rule through <see cref="LoadItem"/>.</summary>
    public abstract void Load(UiRect content);

    /// <summary>
    /// Puts the view at <paramref name="position"/> (anchored x and y) to show data item <paramref name="ID"/>,
    /// refilling its contents when <paramref name="refleshItem"/> is true.
    /// </summary>
    public abstract void RefleshItem(int ID, Vector3 position, bool refleshItem);

    /// <summary>Redraws the current data item.</summary>
    public abstract void RefleshSelf();

    /// <summary>Called every frame by the lists that say so; nothing here.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Shows the view, once it exists.</summary>
    public void Show()
    {
        if (ThisRect is null)
        {
            return;
        }

        IsShow = true;
        ThisRect.Owner.SetActive(true);
    }

    /// <summary>Hides the view, once it exists.</summary>
    public void Hide()
    {
        if (ThisRect is null)
        {
            return;
        }

        IsShow = false;
        ThisRect.Owner.SetActive(false);
    }

    /// <summary>Sets the view's anchored position to the first two coordinates.</summary>
    public void InitPosition(Vector3 position)
    {
        if (ThisRect is not null)
        {
            ThisRect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }

    /// <summary>Creates the view from the template at <paramref name="path"/> as a child of <paramref name="content"/>.</summary>
    /// <exception cref="UIPanelException">The template's root has no child list.</exception>
    protected void LoadItem(string path, UiRect content)
    {
        ItemPath = path;
        var view = UiTemplates.Instantiate(content.World, path, content.Transform);
        ThisRect = view.GetComponent<UiRect>() ?? view.AddComponent<UiRect>();
        var analysis = view.GetComponent<UIAnalysis>()
                       ?? throw new UIPanelException($"The item template '{path}' has no child list on its root.");
        UIObjects = analysis.PanelAnalysis();
        IsShow = true;
    }
}
