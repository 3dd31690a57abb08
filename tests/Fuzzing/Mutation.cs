namespace CorridorClash.Tests.Fuzzing;

/// <summary>
/// One change to a file, as plain numbers so that FsCheck can draw and shrink it: what kind of change, where
/// (<see cref="Where"/>, taken modulo the file length or the number of JSON nodes), and a pick among the
/// candidate values (<see cref="Pick"/>).
/// </summary>
public readonly record struct Mutation(MutationKind Kind, int Where, int Pick)
{
    public override string ToString() => $"{Kind}@{Where}#{Pick}";
}
