/*
 * Feeds mutated map and catalogue files to the checks in LevelFileProperties, first through the
 * loaders alone and then through a whole level start.
 */
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Game.Levels;

/// <summary>Damaged catalogue and map files, drawn by FsCheck from valid ones, against <see cref="LevelFileProperties"/>.</summary>
public sealed class LevelFileFuzzTests : IDisposable
{
    private readonly LevelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Made anew at each read, but around the same rig, so files set for one case stay until a
    /// later case replaces them.
    /// </summary>
    private LevelFileProperties Properties => new(_rig);

    [Fact]
    public void AMutatedMapLoadsAsASoundGridOrIsRefusedNamingTheFile() =>
        FileFuzzing.Check("map", SeedFiles.Maps, Properties.MapLoadsOrIsRefused);

    [Fact]
    public void AMutatedCatalogueLoadsItsRowsOrLeavesNoneAndSaysWhy() =>
        FileFuzzing.Check("catalogue", SeedFiles.Catalogues, Properties.CatalogueLoadsOrIsRefused);

    /// <summary>
    /// Each case builds the level three times, the default of LevelFileProperties, so that several
    /// random placements are tried on it.
    /// </summary>
    [Fact]
    public void ALevelStartOnAMutatedMapBuildsAWinnableLevelOrSaysWhichFileStoppedIt() =>
        FileFuzzing.Check("level-map", SeedFiles.Maps, Properties.LevelStartsOnMap);

    [Fact]
    public void ALevelStartOnAMutatedCatalogueBuildsAWinnableLevelOrSaysWhichFileStoppedIt() =>
        FileFuzzing.Check("level-catalogue", SeedFiles.Catalogues, Properties.LevelStartsOnCatalogue);
}
