namespace CorridorClash.Game.Wardrobe;

/// <summary>What a tap on a character's buy button did.</summary>
public enum WardrobeBuyOutcome
{
    /// <summary>The price was taken and the character is owned now.</summary>
    Bought,

    /// <summary>Already owned: nothing was charged.</summary>
    AlreadyOwned,

    /// <summary>The balance is short of the price: nothing was taken.</summary>
    TooFewCoins,

    /// <summary>No character has that id.</summary>
    Unknown,
}

/// <summary>The outcome of a purchase and, when the balance was short, by how many coins.</summary>
public readonly record struct WardrobeBuy(WardrobeBuyOutcome Outcome, int Missing = 0);
