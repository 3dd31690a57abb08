/*
 * Guards the project layering by reflection over the built assemblies. One test compares each
 * project's references with a fixed list, the other searches the engine's type and member names
 * for those of outside services. Both start from a known type of an assembly, so a project is
 * covered only if it is listed here.
 */
using System.Reflection;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Analytics;
using CorridorClash.Services;

namespace CorridorClash.Tests.Engine;

/// <summary>
/// The arrows between the projects point one way: the engine knows no game and no outside service, the contracts
/// of those services stand on their own, and the stand-ins never reach into the game.
/// </summary>
public sealed class EngineBoundaryTests
{
    private static readonly string[] OutsideServices = ["AppLovin", "TopOn", "Flurry", "Firebase", "AppMetrica", "MyTracker"];

    /// <summary>
    /// Expected names must be in ordinal order, as they are compared item by item with a sorted
    /// list.
    /// </summary>
    public static TheoryData<string, string[]> References => new()
    {
        { "CorridorClash.Engine", [] },
        { "CorridorClash.Contracts", [] },
        { "CorridorClash.Game", ["CorridorClash.Contracts", "CorridorClash.Engine"] },
        { "CorridorClash.Services", ["CorridorClash.Contracts", "CorridorClash.Engine"] },
    };

    [Theory]
    [MemberData(nameof(References))]
    public void EachProjectReferencesOnlyWhatLiesBelowIt(string project, string[] expected)
    {
        var assembly = Assemblies().Single(a => a.GetName().Name == project);

        // An assembly records the references its code really uses, so an unused project reference
        // would not show here. Raylib is kept in the filter so that a direct use of it fails too.
        var ours = assembly.GetReferencedAssemblies()
            .Select(r => r.Name!)
            .Where(n => n.StartsWith("CorridorClash", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

        Assert.Equal(expected, ours);
    }

    [Fact]
    public void NoTypeOrMemberOfTheEngineIsNamedAfterAnOutsideService()
    {
        // DeclaredOnly keeps inherited members out, and NonPublic brings private ones in.
        const BindingFlags everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                        BindingFlags.Static | BindingFlags.DeclaredOnly;
        var names = typeof(World).Assembly.GetTypes()
            .SelectMany(t => t.GetMembers(everything).Select(m => $"{t.FullName}.{m.Name}").Prepend(t.FullName!));

        // The match is case-sensitive and covers the full name, so a namespace counts as well.
        var named = names.Where(n => OutsideServices.Any(s => n.Contains(s, StringComparison.Ordinal)));

        Assert.Empty(named);
    }

    /// <summary>
    /// A new project needs a type here and a row in References; Single throws if the name is not
    /// found.
    /// </summary>
    private static Assembly[] Assemblies() =>
    [
        typeof(World).Assembly,
        typeof(IFlurryService).Assembly,
        typeof(FlurryMgr).Assembly,
        typeof(StandInServices).Assembly,
    ];
}
