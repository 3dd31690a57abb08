namespace CorridorClash.Contracts.Analytics;

/// <summary>How the remote configuration's last fetch ended.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch has been made in this run.</summary>
    NoFetchYet,

    /// <summary>A fetch is under way.</summary>
    Pending,

    /// <summary>The last fetch brought the server's values.</summary>
    Success,

    /// <summary>The last fetch failed; the values fetched before, if any, are kept.</summary>
    Failure,
}
