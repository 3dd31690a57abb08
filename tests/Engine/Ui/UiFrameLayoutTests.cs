/*
 * Checks that the interface is laid out once per frame and that pointer hits are tested against
 * the layout the previous frame ended with. The constructor places one still and one sliding
 * listener and runs a frame so that a layout exists. Rect then reads positions from the event
 * system's current layout.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiFrameLayoutTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly SceneObject _sliding;

    public UiFrameLayoutTests()
    {
        _scene.Listener("Still", _scene.Canvas, 0, 0, 100, 100);
        _sliding = _scene.Listener("Sliding", _scene.Canvas, 200, 0, 100, 100);
        _sliding.AddComponent<SlideRight>();
        _scene.Frame(0, 500, false);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_interface_is_laid_out_once_a_frame_while_the_pointer_presses_drags_and_releases()
    {
        var before = _scene.World.UiEvents.LayoutCount;

        _scene.Frame(50, 50, true);
        _scene.Frame(80, 50, true);
        _scene.Frame(80, 50, false);
        _scene.Frame(300, 50, false);
        _scene.Frame(300, 50, true);
        _scene.Frame(300, 50, false);

        // One layout for each of the six frames, whatever the pointer did in them.
        Assert.Equal(before + 6, _scene.World.UiEvents.LayoutCount);
        Assert.Contains("Still:click", _scene.Heard);
    }

    [Fact]
    public void The_layout_a_frame_ends_with_has_that_frames_moves_and_the_next_press_lands_on_what_it_shows()
    {
        var x = Rect(_sliding).X;

        _scene.Frame(0, 500, false);

        Assert.Equal(x + SlideRight.Step, Rect(_sliding).X);
        // The press is made where the node was drawn; the node slides on during the frame that sends it.
        _scene.Heard.Clear();
        // One unit inside the left edge as last laid out. The node moves 3 units during this
        // frame, so a hit test against the newer position would miss it.
        _scene.Frame(Rect(_sliding).X + 1, 50, true);
        Assert.Contains("Sliding:down", _scene.Heard);
    }

    /// <summary>
    /// Throws when the object has no entry, so a missing node cannot pass for one at position zero.
    /// </summary>
    private UiRectangle Rect(SceneObject obj)
    {
        var layout = _scene.World.UiEvents.Layout;
        for (var i = 0; i < layout.Count; i++)
        {
            if (layout[i].Object == obj)
            {
                return layout[i].Rect;
            }
        }

        throw new InvalidOperationException($"{obj} is not laid out");
    }

    private sealed class SlideRight : Component
    {
        /// <summary>
        /// Must stay above the 1 unit offset of the press in the test, or old and new positions
        /// would both be hit.
        /// </summary>
        public const float Step = 3f;

        protected internal override void Update()
        {
            var rect = Owner.GetComponent<UiRect>()!;
            rect.AnchoredPosition += new Vector2(Step, 0f);
        }
    }
}
