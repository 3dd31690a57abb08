namespace CorridorClash.Game.Ui.Templates;

/// <summary>One node of a read template: its name, switches, rectangle, components and children.</summary>
internal sealed class UiTemplateNode
{
    public UiTemplateNode(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Names from the root down to this node, for messages.</summary>
    public string Path { get; }

    /// <summary>Listed in the root's child list, so its panel can bind it by name.</summary>
    public bool Named { get; set; }

    public bool Active { get; set; } = true;

    public UiTemplateRect Rect { get; set; } = UiTemplateRect.Default;

    public List<(string Type, UiComponentRecipe Recipe)> Components { get; } = new();

    public List<UiTemplateNode> Children { get; } = new();

    public bool HasComponent(string type) => Components.Exists(c => c.Type == type);

    /// <summary>The node at the "/"-separated <paramref name="path"/> of child names below this one ("" or "." is this node).</summary>
    public UiTemplateNode? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".")
            {
                continue;
            }

            var next = current.Children.Find(c => c.Name == part);
            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }
}
