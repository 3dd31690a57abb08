/*
 * Parses a panel template into a tree of UiTemplateNode objects and wraps it in a Template whose
 * callback hands the tree to UiTemplateBuilder. ReadNode walks the JSON depth first, reading a
 * node's switches, rectangle and components before its children. Checks that need the whole tree,
 * such as references and "named" marks, run after the walk. The first fault ends the reading with
 * an exception.
 */
using System.Numerics;
using System.Text.Json;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>
/// Reads a panel template from JSON. A node is an object with a "name" (unique among its siblings; the root's
/// defaults to the file's name), optional "named" (listed in the root's child list), "active", "rect",
/// "components" (objects with a "type") and "children". Every key, component type and value is checked, and a
/// fault is reported with the template and the path of the node it is in.
/// </summary>
public static class UiTemplateReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads <paramref name="json"/> into a template that builds its tree under the path <paramref name="path"/>.</summary>
    /// <exception cref="UiTemplateException">The text is no valid template.</exception>
    public static Template Read(string path, string json)
    {
        var root = Parse(path, json);
        // Parsing is finished by now, so a faulty template fails in Read; the callback only builds
        // from the tree it captured.
        return new Template(path, obj => UiTemplateBuilder.Build(root, obj));
    }

    internal static UiTemplateNode Parse(string path, string json)
    {
        // Forward slashes give messages one form of the path and let the file name be cut off at
        // the last slash.
        var file = path.Replace('\\', '/');
        var source = new UiTemplateSource(file);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw source.Error(null, $"not valid JSON: {e.Message}");
        }

        // The document may be disposed on leaving because the tree and its recipes hold plain
        // values, not JSON elements.
        using (document)
        {
            try
            {
                // "UIPrefab/UIStart" gives "UIStart". Without a slash LastIndexOf returns -1, the
                // range starts at 0 and the whole path is the name.
                var fileName = file[(file.LastIndexOf('/') + 1)..];
                var root = ReadNode(document.RootElement, source, parentPath: null, index: 0, defaultName: fileName);
                // Has to wait for the whole tree, since a component may refer to children, which
                // are read after it.
                source.CheckReferences();
                CheckNamed(root, source);
                return root;
            }
            catch (InvalidOperationException)
            {
                // Raised when a name or text is read that does not decode: a lone surrogate escape such as "\ud800".
                throw source.Error(null, "a text is not valid Unicode (a lone surrogate escape)");
            }
        }
    }

    private static UiTemplateNode ReadNode(JsonElement element, UiTemplateSource source, string? parentPath, int index,
        string? defaultName)
    {
        var isRoot = parentPath is null;
        // Stands in for the path until the name is known: the third child of "UIStart" is reported
        // as "UIStart/[2]".
        var place = isRoot ? defaultName! : $"{parentPath}/[{index}]";
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw source.Error(place, "a node must be a JSON object");
        }

        var name = ReadName(element, source, place, defaultName);
        var node = new UiTemplateNode(name, isRoot ? name : $"{parentPath}/{name}");
        var fields = new UiTemplateFields(element, source, node, "");
        node.Named = fields.Flag("named") ?? false;
        node.Active = fields.Flag("active") ?? true;
        // ReadName has already used the value; asking again marks the key as known, or
        // RejectUnknown would refuse it.
        fields.Text("name");
        if (fields.Read("rect", JsonValueKind.Object, "an object") is { } rect)
        {
            node.Rect = ReadRect(new UiTemplateFields(rect, source, node, "rect"));
        }

        if (fields.Read("components", JsonValueKind.Array, "an array") is { } components)
        {
            foreach (var component in components.EnumerateArray())
            {
                ReadComponent(component, source, node, isRoot);
            }
        }

        if (fields.Read("children", JsonValueKind.Array, "an array") is { } children)
        {
            var i = 0;
            foreach (var child in children.EnumerateArray())
            {
                var read = ReadNode(child, source, node.Path, i++, defaultName: null);
                // Sibling names must differ because Find follows a path by name and takes the
                // first match.
                if (node.Children.Exists(c => c.Name == read.Name))
                {
                    throw source.Error(node.Path, $"two children are named '{read.Name}'");
                }

                node.Children.Add(read);
            }
        }

        // Comes last, as a key counts as known only once it has been asked for.
        fields.RejectUnknown();
        return node;
    }

    /// <summary>
    /// Only the root has a default name, and only when the key is absent; a null or a number
    /// becomes "" and is refused. A slash would split the name in reference paths, and "." there
    /// means the node itself.
    /// </summary>
    private static string ReadName(JsonElement element, UiTemplateSource source, string place, string? defaultName)
    {
        if (!element.TryGetProperty("name", out var value))
        {
            return defaultName ?? throw source.Error(place, "a node needs a \"name\"");
        }

        var name = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        if (name.Length == 0 || name.Contains('/') || name == ".")
        {
            throw source.Error(place, $"key 'name': {value.GetRawText()} is not a node name (a non-empty text without '/')");
        }

        return name;
    }

    private static UiTemplateRect ReadRect(UiTemplateFields f)
    {
        var anchor = f.Pair("anchor");
        var anchorMin = f.Pair("anchorMin");
        var anchorMax = f.Pair("anchorMax");
        var pivot = f.Pair("pivot");
        var position = f.Pair("position");
        var size = f.Pair("size");
        var scale = f.Pair("scale");
        var stretch = ReadStretch(f);
        if (anchor is not null && (anchorMin is not null || anchorMax is not null))
        {
            throw f.Error("'anchor' sets both anchors; give it or 'anchorMin' and 'anchorMax', not both");
        }

        // The chain is non-null as soon as one of the five is given. Pivot and scale stay allowed
        // beside "stretch".
        if (stretch is not null && (anchor ?? anchorMin ?? anchorMax ?? position ?? size) is not null)
        {
            throw f.Error("'stretch' sets the anchors, size and position; leave those out");
        }

        f.RejectUnknown();
        // A single "anchor" fills both corners. Values that were not given stay null.
        return new UiTemplateRect
        {
            AnchorMin = anchor ?? anchorMin,
            AnchorMax = anchor ?? anchorMax,
            Pivot = pivot,
            Position = position,
            Size = size,
            Scale = scale,
            Stretch = stretch,
        };
    }

    /// <summary>"stretch": true fills the parent; an array of four numbers leaves margins left, top, right, bottom.</summary>
    private static Vector4? ReadStretch(UiTemplateFields f)
    {
        // The kind is tested first because the key takes two forms. For an array, Numbers returns
        // four values or throws, so the result is not null; [10, 20, 10, 20] leaves 10 at the left
        // and 20 at the top.
        if (f.Kind("stretch") == JsonValueKind.Array)
        {
            var m = f.Numbers("stretch", 4)!;
            return new Vector4(m[0], m[1], m[2], m[3]);
        }

        // False counts as absent, so it does not clash with "position" or "size". Anything but
        // true or false is refused by Flag.
        return f.Flag("stretch") == true ? Vector4.Zero : null;
    }

    private static void ReadComponent(JsonElement element, UiTemplateSource source, UiTemplateNode node, bool isRoot)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw source.Error(node.Path, "a component must be a JSON object");
        }

        // Taken straight from the element, because the type is needed for the label of the fields
        // object created below.
        var type = element.TryGetProperty("type", out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw source.Error(node.Path, "a component needs a \"type\"");
        if (!UiComponentReaders.TryGet(type, out var reader))
        {
            throw source.Error(node.Path, $"unknown component '{type}' (known: {string.Join(", ", UiComponentReaders.Types)})");
        }

        if (type == UiComponentReaders.Analysis && !isRoot)
        {
            throw source.Error(node.Path, "only the template's root may carry the child list ('analysis')");
        }

        if (node.HasComponent(type))
        {
            throw source.Error(node.Path, $"has two '{type}' components");
        }

        // The check for duplicates misses an "image" beside a "label", since their types differ;
        // this one catches the pair.
        if (UiComponentReaders.Graphics.Contains(type) && node.Components.Exists(c => UiComponentReaders.Graphics.Contains(c.Type)))
        {
            throw source.Error(node.Path, $"a node draws one graphic, but it has '{type}' besides another");
        }

        var fields = new UiTemplateFields(element, source, node, $"component '{type}'");
        // Marks "type" as known, since the component readers do not ask for it.
        fields.Text("type");
        var recipe = reader(fields);
        fields.RejectUnknown();
        // Added only after its reader has run, which lets a reader ask which components precede
        // its own. The builder runs the recipes in this order.
        node.Components.Add((type, recipe));
    }

    /// <summary>
    /// The builder hands the named nodes to the root's child list and drops them when there is
    /// none, so a mark without that list is reported here.
    /// </summary>
    private static void CheckNamed(UiTemplateNode root, UiTemplateSource source)
    {
        if (root.HasComponent(UiComponentReaders.Analysis))
        {
            return;
        }

        // The last child pushed is visited first, so of several marked nodes the one reported need
        // not be the first in the document.
        var stack = new Stack<UiTemplateNode>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node.Named)
            {
                throw source.Error(node.Path, "is marked \"named\" but the root has no child list ('analysis')");
            }

            foreach (var child in node.Children)
            {
                stack.Push(child);
            }
        }
    }
}
