using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CorridorClash.Tests.Fuzzing;

/// <summary>
/// Applies the structural mutations to a file that is still JSON: a node replaced by a value of another type,
/// a member removed or renamed, an array item repeated. A file that no longer parses is left as it is.
/// </summary>
public static class JsonMutator
{
    private const string Placeholder = "fuzz-token-7c1e4b";

    public static byte[] Apply(byte[] bytes, Mutation m)
    {
        try
        {
            return Mutate(bytes, m);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // The node tree is built lazily: repeated keys and broken text only show while walking it.
            return bytes;
        }
    }

    private static byte[] Mutate(byte[] bytes, Mutation m)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return bytes;
        }

        if (root is null)
        {
            return bytes;
        }

        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var node = nodes[ByteMutator.Index(m.Where, nodes.Count)];
        switch (m.Kind)
        {
            case MutationKind.ReplaceValue:
                // The token goes in as written: a placeholder stands in while the tree is written out, since
                // the writer could not write some tokens (a lone surrogate) and would respell others.
                var token = FuzzTokens.Values[ByteMutator.Index(m.Pick, FuzzTokens.Values.Length)];
                if (node.Parent is null)
                {
                    return Encoding.UTF8.GetBytes(token);
                }

                Replace(node, JsonValue.Create(Placeholder));
                return Encoding.UTF8.GetBytes(root.ToJsonString().Replace($"\"{Placeholder}\"", token, StringComparison.Ordinal));
            case MutationKind.RemoveMember when node.Parent is JsonObject owner:
                owner.Remove(node.GetPropertyName());
                break;
            case MutationKind.RemoveMember when node.Parent is JsonArray list:
                list.RemoveAt(node.GetElementIndex());
                break;
            case MutationKind.DuplicateItem when node.Parent is JsonArray list:
                list.Insert(node.GetElementIndex(), node.DeepClone());
                break;
            case MutationKind.RenameMember when node.Parent is JsonObject owner:
                var name = node.GetPropertyName();
                var renamed = (m.Pick & 3) switch
                {
                    0 => name.ToUpperInvariant(),
                    1 => name.ToLowerInvariant(),
                    2 => name + "_",
                    _ => " " + name,
                };
                var index = owner.IndexOf(name);
                owner.RemoveAt(index);
                if (!owner.ContainsKey(renamed))
                {
                    owner.Insert(index, renamed, node);
                }

                break;
        }

        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    private static void Replace(JsonNode node, JsonNode? value)
    {
        switch (node.Parent)
        {
            case JsonObject owner:
                owner[node.GetPropertyName()] = value;
                break;
            case JsonArray list:
                list[node.GetElementIndex()] = value;
                break;
        }
    }

    private static void Collect(JsonNode node, List<JsonNode> nodes)
    {
        nodes.Add(node);
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj)
                {
                    if (child is not null)
                    {
                        Collect(child, nodes);
                    }
                }

                break;
            case JsonArray list:
                foreach (var child in list)
                {
                    if (child is not null)
                    {
                        Collect(child, nodes);
                    }
                }

                break;
        }
    }
}
