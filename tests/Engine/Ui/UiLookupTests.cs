/*
 * Checks that FindByName searches all levels below an object, inactive branches included.
 */
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiLookupTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void PartsAreFoundByTheirLiteralNameAnywhereBelowEvenWhenHidden()
    {
        var root = _scene.Box("Root", _scene.Canvas, 0, 0, 10, 10);
        var stars = _scene.Box("Stars", root, 0, 0, 10, 10);
        // The slash belongs to the name; treated as a path separator, it would make the lookup
        // fail.
        var star = _scene.Box("Star_1/Filled", stars, 0, 0, 10, 10);
        stars.SetActive(false);

        Assert.Same(star, _scene.Canvas.FindByName("Star_1/Filled"));
        Assert.Same(star.GetComponent<UiImage>(), _scene.Canvas.FindByName<UiImage>("Star_1/Filled"));
        // The object exists but carries no label, so the typed lookup gives null.
        Assert.Null(_scene.Canvas.FindByName<UiLabel>("Star_1/Filled"));
        Assert.Null(_scene.Canvas.FindByName("Missing"));
    }
}
