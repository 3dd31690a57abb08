/*
 * Feeds broken template texts to UiTemplateReader and checks how each refusal is reported. Each
 * row of Broken goes through the one theory, which compares the file, the node path and the fault
 * text of the exception. No world or resources are involved, so these faults must be found while
 * reading, before anything is built.
 */
using CorridorClash.Game.Ui.Templates;

namespace CorridorClash.Tests.Game.Ui.Templates;

/// <summary>
/// Node paths start at the root, which has no "name" in these rows and goes by the last part of the
/// file path, T. A child adds its name, as in T/A. A child without a usable name adds its index
/// instead, as in T/[0], and that covers a missing name, a name with a slash and a child that is no
/// object.
/// </summary>
public sealed class UiTemplateErrorTests
{
    /// <summary>A broken template of the file "UIPrefab/T", the node the error names (null: the file) and what it says.</summary>
    public static TheoryData<string, string?, string> Broken => new()
    {
        { """{ "children": [ { "name": "A" }, { "name": "A" } ] }""", "T", "two children are named 'A'" },
        { """{ "components": [ { "type": "buton" } ] }""", "T", "unknown component 'buton' (known: analysis, button," },
        { """{ "children": [ { "name": "A", "components": [ { "type": "image", "color": "#12" } ] } ] }""", "T/A", "component 'image': key 'color': \"#12\" is not a colour of the form #RRGGBB or #RRGGBBAA" },
        { """{ "components": [ { "type": "label", "outlineColor": "#GG0000" } ] }""", "T", "key 'outlineColor': \"#GG0000\" is not a colour" },
        { """{ "components": [ { "type": "image", "color": "red" } ] }""", "T", "\"red\" is not a colour" },
        { """{ "children": [ { "components": [] } ] }""", "T/[0]", "a node needs a \"name\"" },
        { """{ "children": [ { "name": "A/B" } ] }""", "T/[0]", "is not a node name" },
        { """{ "children": [ 3 ] }""", "T/[0]", "a node must be a JSON object" },
        { """{ "childs": [] }""", "T", "unknown key 'childs' (known keys: active, children, components, name, named, rect)" },
        { """{ "components": [ { "type": "label", "txt": "Go" } ] }""", "T", "component 'label': unknown key 'txt'" },
        { """{ "components": [ { "text": "Go" } ] }""", "T", "a component needs a \"type\"" },
        { """{ "components": [ { "type": "image", "shape": "hexagon" } ] }""", "T", "key 'shape': \"hexagon\" is not one of \"rectangle\", \"rounded\", \"circle\", \"star\"" },
        { """{ "components": [ { "type": "label", "size": "big" } ] }""", "T", "key 'size': \"big\" is not a number" },
        { """{ "components": [ { "type": "group", "alpha": 2 } ] }""", "T", "key 'alpha': 2 is outside 0 .. 1" },
        { """{ "components": [ { "type": "label", "size": 1e999 } ] }""", "T", "key 'size': 1e999 is outside 0 .. inf" },
        { """{ "components": [ { "type": "button", "interactable": "yes" } ] }""", "T", "key 'interactable': \"yes\" is not true or false" },
        { """{ "rect": { "size": [ 1 ] } }""", "T", "rect: key 'size': [ 1 ] is not an array of 2 numbers" },
        { """{ "rect": { "stretch": true, "size": [ 1, 2 ] } }""", "T", "'stretch' sets the anchors, size and position" },
        { """{ "components": [ { "type": "dots", "dots": [ "Dot1" ] } ], "children": [ { "name": "Dot2" } ] }""", "T", "component 'dots', key 'dots': there is no node 'Dot1' below this one" },
        { """{ "components": [ { "type": "fps", "text": "Label" } ], "children": [ { "name": "Label" } ] }""", "T", "the node 'Label' has no 'label' component" },
        { """{ "children": [ { "name": "A", "named": true } ] }""", "T/A", "is marked \"named\" but the root has no child list ('analysis')" },
        { """{ "children": [ { "name": "A", "components": [ { "type": "analysis" } ] } ] }""", "T/A", "only the template's root may carry the child list" },
        { """{ "components": [ { "type": "image" }, { "type": "label" } ] }""", "T", "a node draws one graphic, but it has 'label' besides another" },
        { """{ "components": [ { "type": "button" }, { "type": "button" } ] }""", "T", "has two 'button' components" },
        { """{ "components": [ { "type": "scrollViewY", "className": "Cell" } ] }""", "T", "needs a 'scrollRect' component listed before it" },
        { """{ "components": [ { "type": "scrollRect", "content": "." }, { "type": "scrollHorizontal" } ] }""", "T", "key 'className' is required" },
        { """[ 1, 2 ]""", "T", "a node must be a JSON object" },
        { """{ "children": [ """, null, "not valid JSON" },
    };

    /// <summary>
    /// A new row should hold a single fault, because the reader stops at the first one it meets and
    /// the row would otherwise depend on the order of its checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_template_names_its_file_its_node_and_the_fault(string json, string? node, string problem)
    {
        // Assert.Throws accepts this exact type only, so a JSON parser's own exception getting
        // through would fail the row. The path is given with a backslash on purpose; the expected
        // one has a forward slash.
        var error = Assert.Throws<UiTemplateException>(() => UiTemplateReader.Read("UIPrefab\\T", json));

        Assert.Equal("UIPrefab/T", error.File);
        // Null is expected only for text that is not valid JSON, where there is no node to name. A
        // valid document of the wrong kind, such as an array, is still reported on the root T.
        Assert.Equal(node, error.Node);
        // Rows hold just a part of the text, so the list of known components may grow after
        // "button," without breaking them.
        Assert.Contains(problem, error.Problem);
        // For the bad colour "#12" on child A the message must begin "Template 'UIPrefab/T', node
        // 'T/A': ".
        Assert.StartsWith(node is null ? "Template 'UIPrefab/T': " : $"Template 'UIPrefab/T', node '{node}': ", error.Message);
    }
}
