using CorridorClash.Game.Play;

namespace CorridorClash.Game.Wardrobe;

/// <summary>One character of the wardrobe: its stored id, the name on its page, its price in coins and its look.</summary>
/// <param name="Id">Kept in the preference store: renaming it loses the character for players who own it.</param>
public sealed record WardrobeCharacter(string Id, string Name, int Price, HeroLook Look);
