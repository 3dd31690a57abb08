using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Services.Settings;

/// <summary>
/// Settings of the stand-in services: the keys and identifiers handed to the analytics and mediation services,
/// and how the stand-ins behave. Read from "services.json" beside the executable, then from an optional file of the same
/// name in the data folder whose values win. Every value is type-checked and bounded; an unknown or invalid
/// one keeps the value it had, with one error line that names the setting but never its value.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>Placeholder in the key's form: 20 upper-case letters and digits.</summary>
    public const string PlaceholderFlurryApiKey = "PLACEHOLDER000000000";

    /// <summary>Placeholder in the identifier's form: 20 decimal digits.</summary>
    public const string PlaceholderMyTrackerId = "00000000000000000000";

    /// <summary>API key of the service behind the event catalogue. Never log it.</summary>
    public string FlurryApiKey { get; internal set; } = PlaceholderFlurryApiKey;

    /// <summary>Tracker identifier. Never log it.</summary>
    public string MyTrackerId { get; internal set; } = PlaceholderMyTrackerId;

    /// <summary>What the stand-in's dependency check reports.</summary>
    public DependencyStatus DependencyCheck { get; internal set; } = DependencyStatus.Available;

    /// <summary>How long the dependency check takes, in milliseconds (0 to 10 000).</summary>
    public int DependencyCheckLatencyMs { get; internal set; } = 50;

    /// <summary>File in the data folder that stands in for the remote-configuration server.</summary>
    public string RemoteConfigFetchFile { get; internal set; } = "remote-config.json";

    /// <summary>How long a fetch takes, in milliseconds (0 to 10 000).</summary>
    public int RemoteConfigFetchLatencyMs { get; internal set; } = 300;

    /// <summary>How old a fetch may be before fetch-and-activate asks again, in seconds (0 to one week).</summary>
    public int RemoteConfigMinimumFetchIntervalSeconds { get; internal set; } = 43_200;

    /// <summary>Key and ad unit identifiers of the primary mediation service. Never log them.</summary>
    public AppLovinSettings AppLovin { get; } = new();

    /// <summary>Application and placement identifiers of the secondary mediation service. Never log them.</summary>
    public TopOnSettings TopOn { get; } = new();

    /// <summary>How the stand-in mediation services behave.</summary>
    public AdStandInSettings AdStandIn { get; } = new();

    /// <summary>
    /// The shipped file from <paramref name="shippedDirectory"/> (the executable's folder), then the override
    /// from <paramref name="dataDirectory"/> if there is one.
    /// </summary>
    public static ServiceSettings Load(string shippedDirectory, string dataDirectory)
    {
        var settings = new ServiceSettings();
        ServiceSettingsReader.ApplyFile(settings, Path.Combine(shippedDirectory, FileName), "shipped " + FileName,
            required: true);
        ServiceSettingsReader.ApplyFile(settings, Path.Combine(dataDirectory, FileName), FileName + " in the data folder",
            required: false);
        return settings;
    }

    /// <summary>Settings from the text of one file, over the built-in values.</summary>
    /// <param name="source">Names the file in error lines.</param>
    public static ServiceSettings Parse(string json, string source = FileName)
    {
        var settings = new ServiceSettings();
        ServiceSettingsReader.Apply(settings, json, source);
        return settings;
    }

    public override string ToString() =>
        $"ServiceSettings (keys hidden; dependency check {DependencyCheck}, fetch file {RemoteConfigFetchFile})";
}
