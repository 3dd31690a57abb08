using CorridorClash.Game.Play;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The colours of the power labels. Beatable and stronger enemies differ in more than hue: a beatable one is a
/// solid bluish-green badge with white digits, a stronger one a dark badge with a thick vermilion rim, vermilion
/// digits and a warning triangle, so the two read apart in grey too. The pair is taken from a palette made to
/// stay distinct for the common kinds of colour blindness. The player's badge is light, unlike either.
/// </summary>
internal static class PowerBadgeColors
{
    public static readonly Color BeatableFill = new(0, 120, 88, 255);
    public static readonly Color BeatableRim = new(200, 255, 232, 255);
    public static readonly Color BeatableInk = new(255, 255, 255, 255);

    public static readonly Color StrongerFill = new(28, 18, 28, 235);
    public static readonly Color StrongerRim = new(236, 92, 24, 255);
    public static readonly Color StrongerInk = new(255, 158, 110, 255);

    public static readonly Color PlayerFill = new(255, 250, 236, 255);
    public static readonly Color PlayerRim = new(30, 58, 120, 255);
    public static readonly Color PlayerInk = new(24, 36, 80, 255);

    public static (Color Fill, Color Rim, Color Ink, float RimWidth) Of(PowerLabelKind kind) => kind switch
    {
        PowerLabelKind.Beatable => (BeatableFill, BeatableRim, BeatableInk, 1f),
        PowerLabelKind.Stronger => (StrongerFill, StrongerRim, StrongerInk, 2.5f),
        _ => (PlayerFill, PlayerRim, PlayerInk, 1.5f),
    };
}
