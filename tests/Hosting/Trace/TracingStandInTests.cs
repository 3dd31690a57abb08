/*
 * Runs traced wrappers around services, preferences and adverts, and compares the exact JSON line
 * each one writes. A table maps a case's name to a call and the expected tail of its line. The
 * theory looks a row up by name, makes the call with a recorder as the inner service and a trace
 * writer over a string, closes the writer and then reads the string. For analytics lines the
 * recorder must also hold one call, so a wrapper that only traces and forwards nothing fails.
 */
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Storage;
using CorridorClash.Hosting.Trace;

namespace CorridorClash.Tests.Hosting.Trace;

public class TracingStandInTests
{
    // Every line opens with the frame, the game time and the event's name.
    private const string Head = "{\"frame\":4,\"t\":\"0.067\",\"event\":\"";

    // What reaches the services behind the tracing ones, one entry per call.
    private sealed class Recorder : IFlurryService, IFirebaseAnalyticsService, IAppMetricaService, IMyTrackerService
    {
        /// <summary>
        /// Belongs to one case, because the test makes a new recorder each time. The test checks
        /// only how many entries there are; their text shows up in the message when that check
        /// fails.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void Start(FlurryStartOptions options, string apiKey) => Calls.Add($"start {apiKey}");

        public void LogEvent(string name) => Calls.Add(name);

        public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => Calls.Add($"{name} {parameters.Count}");

        /// <summary>
        /// Answers with a finished task and adds no entry, so an analytics row built on this call
        /// would fail the check for a single entry.
        /// </summary>
        public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

        public void SetAnalyticsCollectionEnabled(bool enabled) => Calls.Add($"collection {enabled}");

        public void LogEvent(string name, string parameterName, string parameterValue) => Calls.Add($"{name} {parameterName}");

        public void LogLoginEvent() => Calls.Add("login");

        public void ReportEvent(string name) => Calls.Add(name);

        public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) => Calls.Add($"{name} {parameters.Count}");

        public void SendEventsBuffer() => Calls.Add("send");

        public void ReportAdRevenue(AdRevenueRecord record) => Calls.Add($"revenue {record.AdUnitId}");

        public void Init(string trackerId) => Calls.Add($"init {trackerId}");

        public void SetDebugMode(bool enabled) => Calls.Add($"debug {enabled}");

        /// <summary>
        /// A null dictionary gives a null count, which prints as nothing: the entry for the row
        /// without parameters is "open " with a trailing space, not "open 0".
        /// </summary>
        public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters) => Calls.Add($"{name} {parameters?.Count}");

        public void Flush() => Calls.Add("flush");
    }

    /// <summary>
    /// Each Line starts inside the quote that Head leaves open, so its first quote closes the
    /// event's name. The text fixes field order and number format as well as values: 0.0125 must
    /// come out as "0.012500" and 0.25f as "0.250". Rows that ignore the recorder go through a
    /// memory store or an advert trace instead.
    /// </summary>
    private static readonly Dictionary<string, (Action<Recorder, TraceWriter> Call, string Line)> Cases = new()
    {
        ["flurry start keeps the key out"] = ((r, t) => new TracingFlurry(r, t).Start(new FlurryStartOptions(true, false, FlurryLogLevel.Verbose), "secret-key"),
            """analytics","sink":"flurry","name":"start"}"""),
        ["flurry parameters sorted by name"] = ((r, t) => new TracingFlurry(r, t).LogEvent("level_start", new Dictionary<string, string> { ["b"] = "2", ["a"] = "1" }),
            """analytics","sink":"flurry","name":"level_start","params":["a=1","b=2"]}"""),
        ["firebase collection switch"] = ((r, t) => new TracingFirebase(r, t).SetAnalyticsCollectionEnabled(true),
            """analytics","sink":"firebase","name":"collection","enabled":true}"""),
        ["firebase one parameter"] = ((r, t) => new TracingFirebase(r, t).LogEvent("win", "level", "3"),
            """analytics","sink":"firebase","name":"win","params":["level=3"]}"""),
        ["firebase login"] = ((r, t) => new TracingFirebase(r, t).LogLoginEvent(),
            """analytics","sink":"firebase","name":"login"}"""),
        ["appmetrica parameters in the invariant culture"] = ((r, t) => new TracingAppMetrica(r, t).ReportEvent("fight", new Dictionary<string, object> { ["power"] = 1.5 }),
            """analytics","sink":"appmetrica","name":"fight","params":["power=1.5"]}"""),
        ["appmetrica revenue keeps the unit out"] = ((r, t) => new TracingAppMetrica(r, t).ReportAdRevenue(
                new AdRevenueRecord(0.0125, "USD", AdRevenueType.Interstitial, "net", "unit-7", "name", "place", "place-name", "exact")),
            """analytics","sink":"appmetrica","name":"ad-revenue","type":"Interstitial","revenue":"0.012500","currency":"USD"}"""),
        ["mytracker without parameters"] = ((r, t) => new TracingMyTracker(r, t).TrackEvent("open", null),
            """analytics","sink":"mytracker","name":"open"}"""),
        ["mytracker init keeps the identifier out"] = ((r, t) => new TracingMyTracker(r, t).Init("tracker-id"),
            """analytics","sink":"mytracker","name":"init"}"""),
        ["preference float"] = ((_, t) => new TracingPreferenceStore(new MemoryPreferenceStore(), t).SetFloat("Volume", 0.25f),
            """pref","key":"Volume","value":"0.250"}"""),
        ["preference text"] = ((_, t) => new TracingPreferenceStore(new MemoryPreferenceStore(), t).SetString("Name", "ann"),
            """pref","key":"Name","value":"ann"}"""),
        ["advert call"] = ((_, t) => new AdvertTrace(t, "primary").Call(AdvertKinds.Rewarded, "show", () => { }),
            """advert-call","service":"primary","kind":"rewarded","call":"show"}"""),
        ["advert callback with its details"] = ((_, t) => new AdvertTrace(t, "secondary").Callback(AdvertKinds.Banner, "load-failed", ("code", 204)),
            """advert-callback","service":"secondary","kind":"banner","callback":"load-failed","code":204}"""),
    };

    /// <summary>
    /// Hands the theory names only, because xUnit can list a string as a test row of its own but
    /// cannot serialise the delegates in the table.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_traced_call_writes_one_line_of_its_service_and_still_reaches_the_service(string name)
    {
        var (call, line) = Cases[name];
        var output = new StringWriter();
        var recorder = new Recorder();
        // The clock stands at frame 4 and 4 / 60 = 0.0667 seconds, which Head expects as "0.067";
        // without the d the division would be an integer 0. The block closes the writer before the
        // output is read, so anything written on closing counts too.
        using (var trace = new TraceWriter(output, () => (4, 4 / 60d)))
        {
            call(recorder, trace);
        }

        // Comparing the whole text also shows that the call wrote a single line, ended by \n
        // whatever the platform's own line ending is.
        Assert.Equal(Head + line + "\n", output.ToString());
        Assert.DoesNotContain("secret", output.ToString());
        Assert.DoesNotContain("tracker-id", output.ToString());
        Assert.DoesNotContain("unit-7", output.ToString());
        // Preference and advert rows never touch the recorder, so its list stays empty for them
        // and only the analytics rows can be held to one call.
        if (line.StartsWith("analytics", StringComparison.Ordinal))
        {
            Assert.Single(recorder.Calls);
        }
    }
}
