using static CorridorClash.Game.Analytics.AnalyticsSinks;

namespace CorridorClash.Game.Analytics;

/// <summary>The wardrobe opening, characters bought (with their price) and characters chosen.</summary>
internal sealed class WardrobeEvents
{
    /// <summary>The wardrobe panel was opened from the start panel.</summary>
    public void WardrobeOpen()
    {
        Am("am_wardrobe_open");
        Fb("fb_wardrobe_open");
        Mt("mt_wardrobe_open");
        Flu("flu_wardrobe_open");
    }

    /// <summary><paramref name="character"/> was bought for <paramref name="price"/> coins.</summary>
    public void WardrobeBuy(string character, int price)
    {
        Am("am_wardrobe_buy", character, D(price));
        Fb("fb_wardrobe_buy", character, D(price));
        Mt("mt_wardrobe_buy", character, D(price));
        Flu("flu_wardrobe_buy", character, D(price));
        Flush();
    }

    /// <summary><paramref name="character"/> was chosen to play the next levels.</summary>
    public void WardrobeSelect(string character)
    {
        Am("am_wardrobe_select", "default", character);
        Fb("fb_wardrobe_select", "default", character);
        Mt("mt_wardrobe_select", "default", character);
        Flu("flu_wardrobe_select", "default", character);
    }
}
