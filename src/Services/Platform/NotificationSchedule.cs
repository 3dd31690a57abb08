namespace CorridorClash.Services.Platform;

/// <summary>
/// Pending notifications by id, in memory only: the desktop has no service that outlives the game, so what is
/// scheduled comes while the game runs or not at all. Scheduling an id again replaces the earlier one, as on the
/// phone.
/// </summary>
public sealed class NotificationSchedule
{
    private readonly Dictionary<int, ScheduledNotification> _pending = new();

    /// <summary>Notifications waiting.</summary>
    public int Count => _pending.Count;

    /// <summary>
    /// The earliest time something is due, or null when nothing is pending. Kept up to date on every change, so
    /// asking once per frame costs nothing.
    /// </summary>
    public DateTimeOffset? NextDue { get; private set; }

    /// <summary>Schedules <paramref name="notification"/>, replacing one pending under the same id.</summary>
    public void Add(ScheduledNotification notification)
    {
        _pending[notification.Id] = notification;
        Recount();
    }

    /// <summary>Drops the notification with <paramref name="id"/>; false when none was pending.</summary>
    public bool Cancel(int id)
    {
        var removed = _pending.Remove(id);
        Recount();
        return removed;
    }

    /// <summary>
    /// Takes out everything due at <paramref name="now"/>, earliest first. A repeating one is put back for its
    /// next time after now; times missed while the game was not looking are not made up one by one.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTimeOffset now)
    {
        if (NextDue is not { } next || next > now)
        {
            return [];
        }

        var due = _pending.Values.Where(n => n.Due <= now).OrderBy(n => n.Due).ThenBy(n => n.Id).ToList();
        foreach (var notification in due)
        {
            _pending.Remove(notification.Id);
            if (notification.Repeat is { } every && every > TimeSpan.Zero)
            {
                var missed = (now - notification.Due).Ticks / every.Ticks + 1;
                _pending[notification.Id] = notification with { Due = notification.Due + every * missed };
            }
        }

        Recount();
        return due;
    }

    private void Recount() => NextDue = _pending.Count == 0 ? null : _pending.Values.Min(n => n.Due);
}
