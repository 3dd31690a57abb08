using System.Text;

namespace CorridorClash.Tests.Fuzzing;

/// <summary>A valid file (one of a few seeds) and the mutations applied to it in turn.</summary>
public sealed record MutatedFile(int Seed, Mutation[] Mutations)
{
    /// <summary>The seed file's bytes after every mutation.</summary>
    public byte[] Apply(IReadOnlyList<string> seeds)
    {
        var bytes = Encoding.UTF8.GetBytes(seeds[ByteMutator.Index(Seed, seeds.Count)]);
        foreach (var m in Mutations)
        {
            bytes = m.Kind >= MutationKind.ReplaceValue ? JsonMutator.Apply(bytes, m) : ByteMutator.Apply(bytes, m);
        }

        return bytes;
    }

    public override string ToString() => $"seed {Seed}: {string.Join(", ", Mutations)}";
}
