namespace CorridorClash.Game.Ui.Templates;

/// <summary>
/// The template being read: its name for messages, and the references between nodes, which can only be checked
/// once the whole tree is known.
/// </summary>
internal sealed class UiTemplateSource
{
    private readonly List<Reference> _references = new();

    public UiTemplateSource(string file)
    {
        File = file;
    }

    public string File { get; }

    public UiTemplateException Error(string? node, string problem) => new(File, node, problem);

    /// <summary>Remembers that <paramref name="node"/> refers to <paramref name="path"/>, which must carry <paramref name="needs"/> if given.</summary>
    public void Refer(UiTemplateNode node, string what, string path, string? needs) =>
        _references.Add(new Reference(node, what, path, needs));

    /// <summary>Checks every remembered reference.</summary>
    public void CheckReferences()
    {
        foreach (var r in _references)
        {
            var target = r.Node.Find(r.Path)
                         ?? throw Error(r.Node.Path, $"{r.What}: there is no node '{r.Path}' below this one.");
            if (r.Needs is not null && !target.HasComponent(r.Needs))
            {
                throw Error(r.Node.Path, $"{r.What}: the node '{r.Path}' has no '{r.Needs}' component.");
            }
        }
    }

    private readonly record struct Reference(UiTemplateNode Node, string What, string Path, string? Needs);
}
