/*
 * Holds the fixed list of playable characters and finds one by its id. The list is built once,
 * when the class is initialised, and each later read returns the same instances. WardrobeProgress
 * walks it to work out which characters are owned, checks stored ids against it through the
 * look-up, and falls back to its first entry when the chosen character cannot be used.
 */
using CorridorClash.Engine.Rendering;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Wardrobe;

/// <summary>
/// The characters on offer, in page order. The first is the swordsman every player starts with: free, owned
/// from the start and the one chosen until the player picks another. Prices climb with the pages so the
/// coins of a few levels buy the first ones.
/// </summary>
public static class WardrobeCatalogue
{
    /// <summary>
    /// Needs no entry in the preference store: its price of 0 is enough for WardrobeProgress.Owned
    /// to count it as owned.
    /// </summary>
    public const string ClassicId = "classic";

    /// <summary>
    /// Each look is a copy of HeroLook.Classic with the named parts replaced, so a part left out
    /// keeps the classic value: the knight sets Width to 1.1 but takes its Height from Classic. A
    /// new id must be unique and hold no comma, because owned ids are stored joined by commas and
    /// split there again.
    /// </summary>
    public static IReadOnlyList<WardrobeCharacter> All { get; } =
    [
        new(ClassicId, "Swordsman", 0, HeroLook.Classic),
        new("ranger", "Ranger", 150, HeroLook.Classic with
        {
            Hair = Hex("#2B1B10"), Tunic = Hex("#3E8E41"), TunicDark = Hex("#2C6630"), Trousers = Hex("#4A3A24"),
            Cape = Hex("#6B4B2A"), Headwear = HeroHeadwear.Cap, Accessory = HeroAccessory.Satchel,
        }),
        new("knight", "Knight", 300, HeroLook.Classic with
        {
            Hair = Hex("#C9A062"), Tunic = Hex("#B8C2CE"), TunicDark = Hex("#7D8894"), Trousers = Hex("#3A4250"),
            Cape = Hex("#2F4FA8"), Headwear = HeroHeadwear.Band, Accessory = HeroAccessory.Shield, Width = 1.1f,
        }),
        new("wizard", "Wizard", 450, HeroLook.Classic with
        {
            Hair = Hex("#E8E8F0"), Tunic = Hex("#6A3FB5"), TunicDark = Hex("#4A2A85"), Trousers = Hex("#2E2350"),
            Cape = Hex("#3B2A7A"), Trim = Hex("#F5D76E"), Headwear = HeroHeadwear.PointedHat, Height = 1.06f,
        }),
        new("pirate", "Pirate", 600, HeroLook.Classic with
        {
            Skin = Hex("#E0A878"), Hair = Hex("#1E1410"), Tunic = Hex("#F2EEE4"), TunicDark = Hex("#B8B0A0"),
            Trousers = Hex("#24304A"), Cape = Hex("#B3262E"), Headwear = HeroHeadwear.Band, Accessory = HeroAccessory.Scarf,
        }),
        new("ninja", "Ninja", 800, HeroLook.Classic with
        {
            Hair = Hex("#141418"), Tunic = Hex("#2A2A34"), TunicDark = Hex("#18181E"), Trousers = Hex("#202028"),
            Leather = Hex("#3A3A46"), Cape = Hex("#C8323C"), Headwear = HeroHeadwear.Band, Accessory = HeroAccessory.Scarf,
            Width = 0.94f,
        }),
        new("explorer", "Explorer", 1000, HeroLook.Classic with
        {
            Skin = Hex("#C68A5E"), Hair = Hex("#3A2414"), Tunic = Hex("#D8B878"), TunicDark = Hex("#A88848"),
            Trousers = Hex("#6A5030"), Cape = Hex("#8A6A3A"), Headwear = HeroHeadwear.Cap, Accessory = HeroAccessory.Satchel,
        }),
        new("champion", "Champion", 1300, HeroLook.Classic with
        {
            Hair = Hex("#E0703A"), Tunic = Hex("#E04848"), TunicDark = Hex("#A83030"), Trousers = Hex("#3A2030"),
            Cape = Hex("#F2C14E"), Headwear = HeroHeadwear.Hair, Accessory = HeroAccessory.Shield, Height = 1.04f,
        }),
        new("royal", "Royal", 1800, HeroLook.Classic with
        {
            Hair = Hex("#F0D070"), Tunic = Hex("#8E2A8E"), TunicDark = Hex("#621E62"), Trousers = Hex("#2A1E40"),
            Cape = Hex("#C8243C"), Trim = Hex("#FFD23C"), Headwear = HeroHeadwear.Crown, Accessory = HeroAccessory.Scarf,
        }),
    ];

    /// <summary>The character stored as <paramref name="id"/>, or null when no character has that id.</summary>
    public static WardrobeCharacter? Find(string id)
    {
        foreach (var character in All)
        {
            // The match is exact, case included: "ranger" finds the Ranger, "Ranger" finds
            // nothing.
            if (string.Equals(character.Id, id, StringComparison.Ordinal))
            {
                return character;
            }
        }

        // Callers rely on null for an unknown id: Buy answers Unknown, Chosen falls back to the
        // first entry, and StoredIds skips the id.
        return null;
    }

    /// <summary>
    /// Called only while the list is initialised, so looking up a character parses no colours.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex);
}
