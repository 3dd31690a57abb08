namespace CorridorClash.Engine.Ui;

/// <summary>
/// The words the player reads, by key, in the language being played. The game provides them; what draws on
/// the game's screen without knowing the game (the advert stand-ins) asks through this.
/// </summary>
public interface IUiTexts
{
    /// <summary>Goes up whenever the language changes, so a caption that stays on screen can be written again.</summary>
    int Version { get; }

    /// <summary>The text under <paramref name="key"/>; <paramref name="fallback"/> when the game has none.</summary>
    string Get(string key, string fallback);

    /// <summary>The text under <paramref name="key"/> with <paramref name="number"/> put in for "{0}"; <paramref name="fallback"/> is used the same way when the game has none.</summary>
    string Format(string key, string fallback, int number);
}
