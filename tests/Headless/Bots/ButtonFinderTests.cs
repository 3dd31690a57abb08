/*
 * Tests the lookup of a clickable button's centre by object name. The scene holds two buttons in
 * one panel; each case asks once, changes the scene, then asks again before and after a frame. The
 * cases together set the rule: the object must be active, bear the name and have a button that
 * takes clicks, and among several matches the first in sibling order wins.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Headless.Bots;
using CorridorClash.Tests.Engine.Ui;

namespace CorridorClash.Tests.Headless.Bots;

public sealed class ButtonFinderTests : IDisposable
{
    /// <summary>
    /// Buttons are 200 x 100, so a corner at (100, 100) gives the centre (200, 150), and one at
    /// (100, 400) gives (200, 450).
    /// </summary>
    private static readonly Vector2 FirstCentre = new(200, 150);
    private static readonly Vector2 SecondCentre = new(200, 450);

    private readonly UiScene _scene = new();
    private readonly SceneObject _panel;
    private readonly SceneObject _first;
    private readonly SceneObject _second;

    public ButtonFinderTests()
    {
        _panel = _scene.Box("Panel", _scene.Canvas, 0, 0, 1080, 1920);
        // Made before the other, so it is the earlier sibling and wins when both bear the same
        // name.
        _first = Button("Go", 100, 100);
        _second = Button("Other", 100, 400);
    }

    public void Dispose() => _scene.Dispose();

    // Each change comes after a first look, so a finder that kept what it saw then would answer wrongly.
    [Theory]
    [InlineData("nothing", "first")]
    [InlineData("switch the first off", "none")]
    [InlineData("switch the panel off", "none")]
    [InlineData("destroy the first", "none")]
    [InlineData("rename the second", "first")]
    [InlineData("rename the second and put it first", "second")]
    [InlineData("rename the first away", "none")]
    [InlineData("remove the first's button", "none")]
    [InlineData("the first takes no clicks", "none")]
    [InlineData("the first takes no clicks, the second is renamed", "second")]
    [InlineData("move the first", "moved")]
    public void SeesTheSceneAsItIsNowAfterALookBefore(string change, string expected)
    {
        Assert.Equal(FirstCentre, ButtonFinder.Centre(_scene.World, "Go"));
        // A failed lookup comes before the change as well, so that remembered misses are exercised
        // along with remembered hits.
        Assert.Null(ButtonFinder.Centre(_scene.World, "Missing"));

        switch (change)
        {
            case "nothing": break;
            case "switch the first off": _first.SetActive(false); break;
            case "switch the panel off": _panel.SetActive(false); break;
            case "destroy the first": _scene.World.Destroy(_first); break;
            case "rename the second": _second.Name = "Go"; break;
            case "rename the second and put it first":
                // The name alone would leave the first button the winner; moving the second ahead
                // of it is what changes the answer.
                _second.Name = "Go";
                _second.Transform.SetAsFirstSibling();
                break;
            case "rename the first away": _first.Name = "Gone"; break;
            // The object stays, active and still called Go, but without the button it no longer
            // counts.
            case "remove the first's button": _scene.World.Destroy(_first.GetComponent<UiButton>()!); break;
            case "the first takes no clicks": _first.GetComponent<UiButton>()!.Interactable = false; break;
            case "the first takes no clicks, the second is renamed":
                _second.Name = "Go";
                _first.GetComponent<UiButton>()!.Interactable = false;
                break;
            // The position is that of the corner, so the centre moves to (300 + 100, 700 + 50) =
            // (400, 750).
            case "move the first": _first.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(300, 700); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }

        Vector2? want = expected switch
        {
            "first" => FirstCentre,
            "second" => SecondCentre,
            "moved" => new Vector2(400, 750),
            _ => null,
        };
        // Asked before any frame has run, so a destroyed object or component must be passed over
        // at once.
        Assert.Equal(want, ButtonFinder.Centre(_scene.World, "Go"));
        // Still the same at the end of the frame, once what was destroyed has gone.
        _scene.Frame(0, 0, false);
        Assert.Equal(want, ButtonFinder.Centre(_scene.World, "Go"));
    }

    private SceneObject Button(string name, float x, float y)
    {
        var obj = _scene.Box(name, _panel, x, y, 200, 100);
        obj.AddComponent<UiButton>();
        return obj;
    }
}
