namespace CorridorClash.Game.Ui.Templates;

/// <summary>A panel template that cannot be read or built; the message names the template, the node and the fault.</summary>
public sealed class UiTemplateException : Exception
{
    public UiTemplateException(string file, string? node, string problem, Exception? inner = null)
        : base(Describe(file, node, problem), inner)
    {
        File = file;
        Node = node;
        Problem = problem;
    }

    /// <summary>The template's resource path ("UIPrefab/UIStart").</summary>
    public string File { get; }

    /// <summary>Path of names from the template's root to the faulty node, or null for the whole file.</summary>
    public string? Node { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }

    private static string Describe(string file, string? node, string problem) =>
        node is null ? $"Template '{file}': {problem}" : $"Template '{file}', node '{node}': {problem}";
}
