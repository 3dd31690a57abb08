namespace CorridorClash.Contracts.Ads;

/// <summary>
/// What the primary mediation service tells about one advert with each of its callbacks. The identifiers in it
/// are build settings: read them, never log them.
/// </summary>
/// <param name="AdUnitIdentifier">The ad unit the advert belongs to.</param>
/// <param name="AdFormat">The format in the service's words ("Banner", "Interstitial", "Rewarded").</param>
/// <param name="NetworkName">The ad network that served the advert.</param>
/// <param name="Placement">The placement name given when the advert was shown; empty when none was.</param>
/// <param name="Revenue">Revenue of the impression in US dollars; 0 before it is known.</param>
/// <param name="RevenuePrecision">How exact <paramref name="Revenue"/> is, in the service's words.</param>
/// <param name="DspName">The demand-side platform that won the impression; empty when there was none.</param>
/// <param name="WaterfallName">Name of the waterfall that filled the request.</param>
/// <param name="WaterfallTestName">Name of the waterfall's test group.</param>
public sealed record AdImpressionInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string Placement,
    double Revenue,
    string RevenuePrecision,
    string DspName,
    string WaterfallName,
    string WaterfallTestName)
{
    /// <summary>The identifier is hidden: an advert's record ends up in log lines more easily than one thinks.</summary>
    public override string ToString() => $"AdImpressionInfo ({AdFormat} from {NetworkName}, unit hidden)";
}
