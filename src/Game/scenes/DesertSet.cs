/*
 * Fills one parent object with seeded desert props: a ground plane, then blocks behind the board,
 * rocks and cacti at its sides and rocks in front, each placed by a callback that DecorationKit
 * runs per jittered grid point.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Scenes.DecorationKit;

namespace CorridorClash.Game.Scenes;

/// <summary>Decoration set 3: a desert town of adobe blocks in warm clay colours, cacti and rocks.</summary>
internal static class DesertSet
{
    private static readonly Color Sand = Color.FromHex("#D9B77E");
    private static readonly Color[] Adobe = [Color.FromHex("#C98B5B"), Color.FromHex("#E0A96D"), Color.FromHex("#B36F4A"), Color.FromHex("#EBC79A")];
    private static readonly Color AdobeRoof = Color.FromHex("#8A5236");
    private static readonly Color Shade = Color.FromHex("#5A3B2A");
    private static readonly Color CactusGreen = Color.FromHex("#4E8A4F");
    private static readonly Color Stone = Color.FromHex("#A88E72");

    public static SceneObject Build(World world, Transform parent)
    {
        var set = world.CreateObject("Desert", parent);
        var rng = new Random(37);
        Ground(set, Sand);
        // A block 2.2 high gets window bands at y 0.6 and 1.3, since Building stops 0.3 below the
        // wall's top.
        Scatter(rng, -13f, 13f, BackZ, 13f, 2f, p =>
            Building(set, p, new Vector3(Between(rng, 1.2f, 1.7f), Between(rng, 0.9f, 2.4f), Between(rng, 1.2f, 1.7f)), Pick(rng, Adobe), AdobeRoof, Shade));
        Sides(rng, 4f, -4f, BackZ - 1f, 1.5f, p =>
        {
            // Next(3) gives 0, 1 or 2, so about one point in three is a rock. Both branches then
            // draw one size, so the choice does not shift later draws.
            if (rng.Next(3) == 0)
            {
                Rock(set, p, Between(rng, 1f, 2f), Stone);
            }
            else
            {
                Cactus(set, p, Between(rng, 0.9f, 1.6f), CactusGreen);
            }
        });
        Scatter(rng, -8f, 8f, -9.5f, FrontZ, 1.5f, p => Rock(set, p, Between(rng, 0.6f, 1.1f), Stone));
        return set;
    }
}
