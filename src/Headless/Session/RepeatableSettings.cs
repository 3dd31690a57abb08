using System.Text.Json;
using System.Text.Json.Nodes;
using CorridorClash.Services.Settings;

namespace CorridorClash.Headless.Session;

/// <summary>
/// The shipped service settings made repeatable for a headless run: the stand-in adverts draw their fill from
/// the run's seed, and the analytics and configuration services answer without a wall-clock wait, so that what
/// they answer does not depend on how fast the machine runs the frames. A settings file in the data folder is
/// not read: it could undo exactly that.
/// </summary>
internal static class RepeatableSettings
{
    private static readonly JsonDocumentOptions Reading = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings shipped beside the executable, with the seed and without the latencies.</summary>
    public static ServiceSettings Load(int seed)
    {
        var path = Path.Combine(AppContext.BaseDirectory, ServiceSettings.FileName);
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: Reading)?.AsObject() ?? new JsonObject();
        Section(root, "adStandIn")["seed"] = Math.Max(0, seed);
        Section(root, "firebase")["dependencyCheckLatencyMs"] = 0;
        Section(root, "remoteConfig")["fetchLatencyMs"] = 0;
        return ServiceSettings.Parse(root.ToJsonString(), "shipped " + ServiceSettings.FileName);
    }

    private static JsonObject Section(JsonObject root, string name)
    {
        if (root[name] is JsonObject section)
        {
            return section;
        }

        section = new JsonObject();
        root[name] = section;
        return section;
    }
}
