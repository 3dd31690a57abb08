namespace CorridorClash.Contracts.Analytics;

/// <summary>What the analytics service's dependency check found on this device.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is present; it may be used.</summary>
    Available,

    /// <summary>A required component is switched off on the device.</summary>
    UnavailableDisabled,

    /// <summary>A required component is present but broken.</summary>
    UnavailableInvalid,

    /// <summary>A required component is not installed.</summary>
    UnavailableMissing,

    /// <summary>The app may not use a required component.</summary>
    UnavailablePermission,

    /// <summary>A required component is too old and must be updated first.</summary>
    UnavailableUpdateRequired,

    /// <summary>A required component is being updated right now.</summary>
    UnavailableUpdating,

    /// <summary>Unavailable for a reason the service does not name.</summary>
    UnavailableOther,
}
