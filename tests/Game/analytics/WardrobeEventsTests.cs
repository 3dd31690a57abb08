/*
 * Checks that opening the wardrobe, buying and selecting each send one event to the am, fb, mt and
 * flu sinks, in that order. A test case names its operation, the switch turns the name into a
 * catalogue call, and the whole tape is compared.
 */
namespace CorridorClash.Tests.Game.Analytics;

public sealed class WardrobeEventsTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public WardrobeEventsTests() => _rig.StartServices();

    public void Dispose() => _rig.Dispose();

    /// <summary>Each wardrobe operation and what it sends, in order.</summary>
    public static TheoryData<string, string[]> Operations => new()
    {
        { "open", ["am:am_wardrobe_open", "fb:fb_wardrobe_open", "mt:mt_wardrobe_open", "flu:flu_wardrobe_open"] },
        {
            "buy",
            [
                "am:am_wardrobe_buy knight=300", "fb:fb_wardrobe_buy knight=300", "mt:mt_wardrobe_buy knight=300",
                "flu:flu_wardrobe_buy knight=300", "mt:flush", "am:flush",
            ]
        },
        {
            "select",
            [
                "am:am_wardrobe_select default=wizard", "fb:fb_wardrobe_select default=wizard",
                "mt:mt_wardrobe_select default=wizard", "flu:flu_wardrobe_select default=wizard",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_wardrobe_operation_reaches_the_four_sinks(string operation, string[] lines)
    {
        _rig.Tape.Clear();
        switch (operation)
        {
            case "open":
                _rig.Catalogue.WardrobeOpen();
                break;
            case "buy":
                _rig.Catalogue.WardrobeBuy("knight", 300);
                break;
            // Takes any name other than "open" and "buy", so a new row needs its own case or it
            // would run the select call.
            default:
                _rig.Catalogue.WardrobeSelect("wizard");
                break;
        }

        Assert.Equal(lines, _rig.Tape.Lines);
    }
}
