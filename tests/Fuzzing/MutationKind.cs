namespace CorridorClash.Tests.Fuzzing;

/// <summary>The ways a fuzzer damages a file: byte by byte, or by rewriting its JSON structure.</summary>
public enum MutationKind
{
    FlipBit,
    SetByte,
    DeleteBytes,
    Truncate,
    InsertToken,
    DuplicateSpan,
    ReplaceValue,
    RemoveMember,
    DuplicateItem,
    RenameMember,
}
