using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Services.Ads;

/// <summary>
/// A caption of the stand-in adverts in the game's language: the label on its object shows the game's text
/// under <see cref="Key"/>, written again when the player picks another language while it is on screen (the
/// banner stays up across the settings).
/// </summary>
internal sealed class StandInCaption : Component
{
    private int _seen = -1;

    public string Key { get; init; } = "";

    /// <summary>The caption when the game gives none.</summary>
    public string Fallback { get; init; } = "";

    /// <summary>The caption for <paramref name="key"/> in <paramref name="world"/>'s language, <paramref name="fallback"/> when it has none.</summary>
    public static string Of(World world, string key, string fallback) =>
        world.Services.Find<IUiTexts>()?.Get(key, fallback) ?? fallback;

    protected override void Update()
    {
        var texts = World.Services.Find<IUiTexts>();
        if (texts is null || texts.Version == _seen || GetComponent<UiLabel>() is not { } label)
        {
            return;
        }

        _seen = texts.Version;
        label.Text = texts.Get(Key, Fallback);
    }
}
