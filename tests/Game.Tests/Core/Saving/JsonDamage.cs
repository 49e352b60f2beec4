using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Core.Saving;

/// <summary>Ways to damage the JSON of a saved game while keeping it JSON, for the damaged-file properties.</summary>
internal static class JsonDamage
{
    // Stands for a number beyond every numeric type (1e400), which a JSON node cannot hold.
    private const string AbsurdNumber = "absurd-number";

    // Replaces one value of the tree (chosen by index over all of them) with a value of a kind its field never takes.
    public static string WrongKind(string json, int index, int kind)
    {
        var root = JsonNode.Parse(json)!;
        var nodes = Descendants(root).ToList();
        var node = nodes[index % nodes.Count];
        var choices = WrongValues(node.GetValueKind());
        Set(node, choices[kind % choices.Length]);
        return root.ToJsonString().Replace($"\"{AbsurdNumber}\"", "1e400", StringComparison.Ordinal);
    }

    private static JsonNode?[] WrongValues(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => [1, "text", new JsonArray(), true, null],
        JsonValueKind.Array => [1, "text", new JsonObject(), true, null],
        JsonValueKind.String => [1, true, new JsonObject(), new JsonArray(), null],
        JsonValueKind.Number => ["1", true, new JsonObject(), new JsonArray(), null, AbsurdNumber],
        _ => [0, "true", new JsonObject(), new JsonArray(), null],
    };

    public static string NullInList(string json, int listIndex, int at)
    {
        var root = JsonNode.Parse(json)!;
        var lists = Descendants(root).OfType<JsonArray>().ToList();
        var list = lists[listIndex % lists.Count];
        list.Insert(at % (list.Count + 1), null);
        return root.ToJsonString();
    }

    public static string WithDateSaved(string json, long date)
    {
        var root = JsonNode.Parse(json)!;
        root["SystemInfo"]!["DateSaved"] = date;
        return root.ToJsonString();
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        var children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a,
            _ => [],
        };
        foreach (var child in children)
        {
            if (child is null)
                continue;
            yield return child;
            foreach (var deeper in Descendants(child))
                yield return deeper;
        }
    }

    private static void Set(JsonNode node, JsonNode? replacement)
    {
        var parent = node.Parent!;
        if (parent is JsonObject o)
            o[node.GetPropertyName()] = replacement;
        else
            ((JsonArray)parent)[node.GetElementIndex()] = replacement;
    }
}
