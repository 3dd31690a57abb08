namespace CorridorClash.Tests.Packaging;

/// <summary>
/// Tests of the packages a player downloads. The packages are built once for the whole run (about a minute), and
/// the Linux one is started on virtual displays, so like the window tests they run one at a time, after the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PackagesCollection : ICollectionFixture<BuiltPackages>
{
    public const string Name = "Packages";
}
