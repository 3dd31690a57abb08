using System.Numerics;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Scrolling;
using CorridorClash.Hosting;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>
/// A world with a panel root and one scrolling view at the canvas's top-left corner whose items are
/// <see cref="CellItem"/>s; the list component is added while the view is switched off, as a template would.
/// </summary>
internal sealed class ListWorld : IDisposable
{
    private readonly WiredWorld _wired = new WorldBuilder(TestWorld.InMemory())
    {
        Resources = new MemoryResourceProvider().Add(CellItem.TemplatePath + ".json", CellItem.Template),
        OutsideServices = TestWorld.NoOutsideServices,
    }.Build();

    private int _nextSlot;

    public ListWorld()
    {
        Canvas = World.CreateObject("Canvas");
        GameCanvas.AddTo(Canvas);
        World.CreateObject("Interface").AddComponent(new UIManager { Target2DCanvas = Canvas });
        UIScrollItemFactory.Register("Cell", () => new CellItem(Log, _nextSlot++));
    }

    public World World => _wired.World;

    public SceneObject Canvas { get; }

    public ListLog Log { get; } = new();

    public UiScrollRect? Scroll { get; private set; }

    public UiRect Content => Scroll!.Content!;

    /// <summary>Makes the view <paramref name="size"/> large, scrolling along x or y, and adds <paramref name="list"/> to it.</summary>
    public T List<T>(Vector2 size, bool vertical, T list) where T : Component
    {
        var view = World.CreateObject("List", Canvas.Transform);
        view.SetActive(false);
        var rect = view.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        view.AddComponent(new UiImage { RaycastTarget = true });
        var content = World.CreateObject("Content", view.Transform).AddComponent<UiRect>();
        content.SetAnchor(Vector2.Zero);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = vertical ? new Vector2(size.X, 0f) : new Vector2(0f, size.Y);
        Scroll = view.AddComponent(new UiScrollRect { Content = content, Horizontal = !vertical, Vertical = vertical });
        view.AddComponent(list);
        view.SetActive(true);
        return list;
    }

    /// <summary>Moves the content to (x, y) at once and runs the frame in which the view notices.</summary>
    public void ScrollTo(float x, float y)
    {
        Content.AnchoredPosition = new Vector2(x, y);
        Frame();
    }

    public void Frame()
    {
        World.Input.BeginFrame();
        World.RunFrame(0.02f);
    }

    public void Pointer(float x, float y, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(new Vector2(x, y), down);
        World.RunFrame(0.02f);
    }

    public bool[] Shown(IReadOnlyList<UIScrollComponent> items) => items.Select(i => i.IsShow && i.ThisRect!.Owner.ActiveSelf).ToArray();

    public void Dispose() => _wired.Dispose();
}
