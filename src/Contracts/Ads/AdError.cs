namespace CorridorClash.Contracts.Ads;

/// <summary>Why an advert did not load or could not be shown.</summary>
/// <param name="Code">The service's error code.</param>
/// <param name="Message">A short description, free of identifiers.</param>
public sealed record AdError(int Code, string Message)
{
    /// <summary>No advert was available to fill the request.</summary>
    public const int NoFill = 204;

    /// <summary>The service was asked before it finished initialising.</summary>
    public const int NotInitialised = -1;

    /// <summary>Nothing was ready to show, or another advert is on screen.</summary>
    public const int NotReady = -2;
}
