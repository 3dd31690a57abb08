/*
 * Builds the park under a single root object, so the whole set can be shown, hidden and merged for
 * drawing as one. A single generator with a fixed seed feeds the placing steps and the callbacks
 * that size and colour each piece. The order of the steps therefore matters: adding, removing or
 * moving a draw alters the pieces laid after it.
 */
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Scenes.DecorationKit;

namespace CorridorClash.Game.Scenes;

/// <summary>Decoration set 2: a green park of firs and round trees, cottages at the back and a pond at one side.</summary>
internal static class ParkSet
{
    private static readonly Color Grass = Color.FromHex("#5E9C4A");
    private static readonly Color Trunk = Color.FromHex("#6B4A2F");
    private static readonly Color[] Crowns = [Color.FromHex("#3F8C3A"), Color.FromHex("#7DBF45"), Color.FromHex("#2F6E3B")];
    private static readonly Color[] Cottages = [Color.FromHex("#F2E2C4"), Color.FromHex("#E8C7A0"), Color.FromHex("#F7F1E3")];
    private static readonly Color[] Roofs = [Color.FromHex("#B5483B"), Color.FromHex("#8E3B46"), Color.FromHex("#C2703D")];
    private static readonly Color Water = Color.FromHex("#4FA3D9");
    private static readonly Color Flowers = Color.FromHex("#E6A3C8");

    public static SceneObject Build(World world, Transform parent)
    {
        var set = world.CreateObject("Park", parent);
        var rng = new Random(23);
        Ground(set, Grass);
        Scatter(rng, -13f, 13f, BackZ, 9f, 2.2f, p => House(set, p, Between(rng, 1f, 1.5f), Pick(rng, Cottages), Pick(rng, Roofs)));
        Scatter(rng, -13f, 13f, 10.5f, 15f, 1.5f, p => Fir(set, p, Between(rng, 1.4f, 2.4f), Trunk, Pick(rng, Crowns)));
        Pool(set, new(8.5f, 0f, 1.5f), 3.5f, 5f, Water);
        Sides(rng, 4f, -4f, BackZ - 1f, 1.4f, p =>
        {
            // Leave the pond clear.
            if (p.X < 6.5f || p.Z < -1.5f || p.Z > 4.5f)
            {
                // A point at x 7, z 2 fails all three tests and stays bare, while x 7, z 5 passes
                // the last one.
                Tree(set, p, Between(rng, 0.9f, 1.6f), Trunk, Pick(rng, Crowns));
            }
        });
        // About one bush in four takes the flower colour.
        Scatter(rng, -8f, 8f, -9.5f, FrontZ, 1.2f, p => Bush(set, p, Between(rng, 0.7f, 1.1f), rng.Next(4) == 0 ? Flowers : Pick(rng, Crowns)));
        return set;
    }
}
