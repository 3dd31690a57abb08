using CorridorClash.Engine.Rendering;

namespace CorridorClash.Game.Play;

/// <summary>What sits on the player's head above the face.</summary>
public enum HeroHeadwear
{
    /// <summary>Hair with a band round it.</summary>
    Band,

    /// <summary>Hair only, a little fuller.</summary>
    Hair,

    /// <summary>A pointed hat over the hair.</summary>
    PointedHat,

    /// <summary>A flat cap with a brim.</summary>
    Cap,

    /// <summary>A small crown on the hair.</summary>
    Crown,
}

/// <summary>What the player carries beside the sword.</summary>
public enum HeroAccessory
{
    None,

    /// <summary>A round shield on the left arm.</summary>
    Shield,

    /// <summary>A scarf over the collar.</summary>
    Scarf,

    /// <summary>A satchel on the back.</summary>
    Satchel,
}

/// <summary>
/// How one character of the wardrobe looks: the colours of the player figure's parts, its proportions, its
/// headwear and a small accessory. Every character is the same figure underneath, so every pose and the
/// power label fit them all; only the shapes' colours and sizes change.
/// </summary>
public sealed record HeroLook(
    Color Skin,
    Color Hair,
    Color Tunic,
    Color TunicDark,
    Color Trousers,
    Color Leather,
    Color Cape,
    Color Trim,
    HeroHeadwear Headwear,
    HeroAccessory Accessory,
    float Width = 1f,
    float Height = 1f)
{
    /// <summary>The young swordsman every player starts with.</summary>
    public static HeroLook Classic { get; } = new(
        Skin: new Color(255, 212, 170),
        Hair: new Color(96, 58, 34),
        Tunic: new Color(44, 110, 224),
        TunicDark: new Color(30, 76, 170),
        Trousers: new Color(40, 48, 88),
        Leather: new Color(120, 72, 36),
        Cape: new Color(208, 44, 52),
        Trim: new Color(250, 196, 48),
        Headwear: HeroHeadwear.Band,
        Accessory: HeroAccessory.None);
}
