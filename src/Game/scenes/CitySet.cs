/*
 * Builds a seeded city under one parent object: Build lays the ground, then hands DecorationKit's
 * grid walkers a callback for each region, while a single Random shared by them feeds the jitter,
 * sizes and colours.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Scenes.DecorationKit;

namespace CorridorClash.Game.Scenes;

/// <summary>Decoration set 1: a dusk city of towers behind the board, blocks beside it and lamps in front.</summary>
internal static class CitySet
{
    private static readonly Color[] Walls =
        [Color.FromHex("#5B6C8F"), Color.FromHex("#7A8BA8"), Color.FromHex("#46536E"), Color.FromHex("#9AA6BF"), Color.FromHex("#6E5F7E")];

    private static readonly Color Roof = Color.FromHex("#2D3347");
    private static readonly Color Window = Color.FromHex("#FFD27A");
    private static readonly Color Asphalt = Color.FromHex("#3A3F4B");
    private static readonly Color Post = Color.FromHex("#23262E");
    private static readonly Color LampLight = Color.FromHex("#FFF1B8");
    private static readonly Color Hedge = Color.FromHex("#3E7A55");

    public static SceneObject Build(World world, Transform parent)
    {
        var set = world.CreateObject("City", parent);
        // Seed and call order together fix the layout: a draw added, removed or moved here shifts
        // all that follow.
        var rng = new Random(11);
        Ground(set, Asphalt);
        Scatter(rng, -13f, 13f, BackZ, 14f, 1.9f, p =>
            Building(set, p, new Vector3(Between(rng, 1f, 1.5f), Between(rng, 2f, 6f), Between(rng, 1f, 1.5f)), Pick(rng, Walls), Roof, Window));
        // Height leans on depth: p.Z * 0.1f takes about 0.3 off at z = -3 and adds about 0.6 near
        // z = 6, so the blocks tend to rise towards the back.
        Sides(rng, 4f, -3f, BackZ - 1f, 1.6f, p =>
            Building(set, p, new Vector3(Between(rng, 0.8f, 1.1f), Between(rng, 1f, 3f) + p.Z * 0.1f, Between(rng, 0.8f, 1.1f)), Pick(rng, Walls), Roof, Window));
        // Near the camera only what stays under the board's line of sight.
        Sides(rng, 3f, -9f, -4.5f, 1.5f, p => Lamp(set, p, Post, LampLight));
        Scatter(rng, -7f, 7f, -9.5f, FrontZ, 1.4f, p => Bush(set, p, Between(rng, 0.8f, 1.2f), Hedge));
        return set;
    }
}
