/*
 * Checks a button's state, its click event and its entry in the drawing list by feeding pointer
 * frames to a scene. The constructor places one button over x 100 to 300 and y 100 to 200 and
 * counts its clicks, so (150, 150) is on it and (500, 500) is off it. Each Frame call gives the
 * pointer position and whether it is held down.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiButtonTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly SceneObject _object;
    private readonly UiButton _button;
    private int _clicks;

    public UiButtonTests()
    {
        _object = _scene.Box("Play", _scene.Canvas, 100, 100, 200, 100);
        _button = _object.AddComponent<UiButton>();
        _button.Clicked += () => _clicks++;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AClickRaisesClickedOnceAndTheStateFollowsThePointer()
    {
        Assert.Equal(UiButtonState.Normal, _button.State);

        _scene.Frame(150, 150, false);
        Assert.Equal(UiButtonState.Hovered, _button.State);

        _scene.Frame(150, 150, true);
        Assert.Equal(UiButtonState.Pressed, _button.State);

        // Dragged off while held, it no longer looks pressed but is still held.
        _scene.Frame(500, 500, true);
        Assert.Equal(UiButtonState.Normal, _button.State);
        Assert.True(_button.IsPressed);

        // The pointer returns before the release, so the press still ends as a click.
        _scene.Frame(150, 150, true);
        _scene.Frame(150, 150, false);
        Assert.Equal(1, _clicks);
        Assert.Equal(UiButtonState.Hovered, _button.State);
    }

    [Fact]
    public void ANonInteractableButtonNeitherClicksNorLooksPressed()
    {
        _button.Interactable = false;

        // Held down over the button, which would read as Pressed if it were interactable.
        _scene.Frame(150, 150, true);
        Assert.Equal(UiButtonState.Disabled, _button.State);
        Assert.False(_button.IsPressed);
        _scene.Frame(150, 150, false);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ACaptionOnTheButtonPassesItsClickToTheButton()
    {
        var caption = _scene.World.CreateObject("Caption", _object.Transform);
        caption.AddComponent<UiRect>().Stretch();
        // Labels let the pointer through by default; turned on here, the caption itself is hit and
        // the click has to travel up to its parent.
        caption.AddComponent<UiLabel>().RaycastTarget = true;

        _scene.Frame(150, 150, true);
        _scene.Frame(150, 150, false);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AButtonHiddenWhileHoveredAndPressedComesBackNormal()
    {
        _scene.Frame(150, 150, true);
        _object.SetActive(false);
        // No pointer frame runs between hiding and showing, so the hover and press must be cleared
        // by the switch itself.
        _object.SetActive(true);

        Assert.Equal(UiButtonState.Normal, _button.State);
        Assert.False(_button.IsPressed);
    }

    [Fact]
    public void TheDrawingListShowsTheButtonDisabledByAGroupAndSqueezedWhilePressed()
    {
        var list = new UiDrawList();
        _button.PressedScale = 0.5f;

        _scene.Frame(200, 150, true);
        list.Build(_scene.World);
        Assert.Equal(UiButtonState.Pressed, list[0].ButtonState);
        // Squeezed around its pivot, the top-left corner, for drawing; the hit area keeps its full size.
        Assert.Equal(new UiRectangle(100, 100, 100, 50), list[0].Rect);
        Assert.Equal(new UiRectangle(100, 100, 200, 100), list[0].HitRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), list[0].Scale);
        // x = 250 lies outside the squeezed drawing, which ends at 200, but inside the hit area,
        // which ends at 300, so the press holds.
        _scene.Frame(250, 150, true);
        Assert.Equal(UiButtonState.Pressed, _button.State);

        // Only the list is rebuilt after this, with no pointer frame; the button shows as disabled
        // and returns to full size although the pointer is still held.
        _scene.Canvas.AddComponent<UiGroup>().Interactable = false;
        list.Build(_scene.World);
        Assert.Equal(UiButtonState.Disabled, list[0].ButtonState);
        Assert.Equal(new UiRectangle(100, 100, 200, 100), list[0].Rect);
    }
}
