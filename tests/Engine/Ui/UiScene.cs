using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

/// <summary>A world with one canvas and helpers to place nodes and move the pointer a frame at a time.</summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>The portrait reference size every canvas of these scenes is made for.</summary>
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    public UiScene()
    {
        Canvas = AddCanvas("Canvas", 0);
    }

    public World World { get; } = new();

    public SceneObject Canvas { get; }

    /// <summary>Everything the recording handlers heard, in order, as "Name:event".</summary>
    public List<string> Heard { get; } = new();

    public SceneObject AddCanvas(string name, int sortOrder, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent?.Transform);
        obj.AddComponent(new UiCanvas { ReferenceSize = ReferenceSize, SortOrder = sortOrder });
        return obj;
    }

    /// <summary>A node at (x, y) from its parent's top-left, w x h large, with an image that catches the pointer.</summary>
    public SceneObject Box(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var obj = World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        obj.AddComponent<UiImage>();
        return obj;
    }

    /// <summary>Like <see cref="Box"/>, and records every pointer event the node handles.</summary>
    public SceneObject Listener(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var obj = Box(name, parent, x, y, w, h);
        Record(obj);
        return obj;
    }

    public T Record<T>(SceneObject obj) where T : RecordingHandler, new()
    {
        var handler = obj.AddComponent<T>();
        handler.Heard = Heard;
        return handler;
    }

    public RecordingHandler Record(SceneObject obj) => Record<RecordingHandler>(obj);

    /// <summary>Runs one frame with the pointer at (x, y), held or not.</summary>
    public void Frame(float x, float y, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(new Vector2(x, y), down);
        World.RunFrame(0.02f);
    }

    public SceneObject? HitAt(float x, float y) => World.UiEvents.Raycast(new Vector2(x, y));

    public void Dispose() => World.Dispose();
}
