using System.Numerics;

namespace CorridorClash.Game.Play;

/// <summary>
/// Keeps labels from covering one another. Labels are placed one after the other, the first ones at their home
/// when they can be; a label whose home is taken moves to the nearest clear place of a fixed list around it:
/// up first (above its figure), then to the sides, then further up, and below its figure only when nothing else is
/// clear. Places are measured in the label's own height and half width, so they fit whatever the text size.
/// <para>
/// Two rules keep labels calm from frame to frame: a label stays at the place it had while that place is still
/// clear, unless a place nearer home has come clear by a margin; and the order of the labels should not change
/// between frames (the caller keeps it). Every box also stays inside the bounds given. It keeps its work lists,
/// so placing allocates nothing once it has seen the largest crowd.
/// </para>
/// </summary>
public sealed class LabelDeclutter
{
    /// <summary>Pixels kept free between two boxes.</summary>
    public const float Gap = 2f;

    /// <summary>How much clearer than the place a label holds a place nearer home must be before it moves there.</summary>
    public const float Hysteresis = 4f;

    // Steps of half the label's width to either side, and of its height above (negative) and below.
    private const int SideSteps = 6;
    private const int UpSteps = 10;
    private const int DownSteps = 2;

    /// <summary>Places as (sideways, upwards) steps, nearest home first; place 0 is home.</summary>
    private static readonly (int Side, int Up)[] Places = MakePlaces();

    private Vector4[] _placed = new Vector4[32];
    private int _placedCount;

    /// <summary>How many places a label can be put at; <see cref="LabelSpot.Choice"/> is below this.</summary>
    public static int PlaceCount => Places.Length;

    /// <summary>
    /// Places <paramref name="spots"/> in order inside <paramref name="bounds"/> (left, top, right, bottom). A label
    /// that finds no clear place at all stays home.
    /// </summary>
    public void Place(Span<LabelSpot> spots, Vector4 bounds)
    {
        _placedCount = 0;
        if (_placed.Length < spots.Length)
        {
            _placed = new Vector4[Math.Max(spots.Length, _placed.Length * 2)];
        }

        for (var i = 0; i < spots.Length; i++)
        {
            ref var spot = ref spots[i];
            var choice = Choose(spot, bounds);
            spot.Choice = choice;
            spot.Centre = CentreAt(spot, choice);
            _placed[_placedCount++] = spot.Box;
        }
    }

    /// <summary>The centre of <paramref name="spot"/> at place <paramref name="place"/>.</summary>
    public static Vector2 CentreAt(in LabelSpot spot, int place)
    {
        var (side, up) = Places[place];
        return spot.Home + new Vector2(side * (spot.Size.X / 2f + Gap), -up * (spot.Size.Y + Gap));
    }

    private int Choose(in LabelSpot spot, Vector4 bounds)
    {
        var held = spot.Choice;
        if (held >= 0 && held < Places.Length && IsClear(spot, held, 0f, bounds))
        {
            // Move nearer home only to a place clear by the margin, so a label on the edge does not flicker.
            for (var place = 0; place < held; place++)
            {
                if (IsClear(spot, place, Hysteresis, bounds))
                {
                    return place;
                }
            }

            return held;
        }

        for (var place = 0; place < Places.Length; place++)
        {
            if (IsClear(spot, place, 0f, bounds))
            {
                return place;
            }
        }

        return 0;
    }

    private bool IsClear(in LabelSpot spot, int place, float margin, Vector4 bounds)
    {
        var centre = CentreAt(spot, place);
        var half = spot.Size / 2f;
        var box = new Vector4(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        if (box.X < bounds.X || box.Y < bounds.Y || box.Z > bounds.Z || box.W > bounds.W)
        {
            return false;
        }

        var keep = Gap + margin;
        for (var i = 0; i < _placedCount; i++)
        {
            var other = _placed[i];
            if (box.X < other.Z + keep && other.X < box.Z + keep && box.Y < other.W + keep && other.Y < box.W + keep)
            {
                return false;
            }
        }

        return true;
    }

    // Ordered by the distance a label travels, with a step below its figure costing as much as three above (it
    // would cover the figure) and a half-width step to the side about one and a half heights (labels are wide).
    private static (int Side, int Up)[] MakePlaces()
    {
        var places = new List<(int Side, int Up, float Cost)>();
        for (var up = -DownSteps; up <= UpSteps; up++)
        {
            for (var side = -SideSteps; side <= SideSteps; side++)
            {
                var dy = up >= 0 ? up : -3f * up;
                var dx = 1.5f * side;
                // Left before right at equal cost, so that the order is fixed.
                places.Add((side, up, dx * dx + dy * dy + (side > 0 ? 0.01f : 0f)));
            }
        }

        return places.OrderBy(p => p.Cost).Select(p => (p.Side, p.Up)).ToArray();
    }
}
