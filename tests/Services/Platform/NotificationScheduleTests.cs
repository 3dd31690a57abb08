using CorridorClash.Services.Platform;

namespace CorridorClash.Tests.Services.Platform;

public sealed class NotificationScheduleTests
{
    private static readonly DateTimeOffset Start = new(2025, 3, 14, 12, 0, 0, TimeSpan.Zero);

    private readonly NotificationSchedule _schedule = new();

    [Fact]
    public void DueNotificationsComeOutEarliestFirstAndTheRestWait()
    {
        _schedule.Add(new ScheduledNotification(1, "b", "", Start.AddMinutes(2)));
        _schedule.Add(new ScheduledNotification(2, "a", "", Start.AddMinutes(1)));
        _schedule.Add(new ScheduledNotification(3, "c", "", Start.AddMinutes(9)));

        var due = _schedule.TakeDue(Start.AddMinutes(5));

        Assert.Equal(["a", "b"], due.Select(n => n.Title));
        Assert.Equal(Start.AddMinutes(9), _schedule.NextDue);
    }

    [Fact]
    public void SchedulingAnIdAgainReplacesTheEarlierOne()
    {
        _schedule.Add(new ScheduledNotification(7, "old", "", Start));
        _schedule.Add(new ScheduledNotification(7, "new", "", Start.AddHours(1)));

        Assert.Empty(_schedule.TakeDue(Start));
        Assert.Equal("new", Assert.Single(_schedule.TakeDue(Start.AddHours(1))).Title);
    }

    [Fact]
    public void ARepeatingOneMissedSeveralTimesComesOnceAndIsSetForItsNextTimeAfterNow()
    {
        _schedule.Add(new ScheduledNotification(4, "daily", "", Start, TimeSpan.FromDays(1)));

        Assert.Single(_schedule.TakeDue(Start.AddDays(3).AddHours(5)));

        Assert.Equal(Start.AddDays(4), _schedule.NextDue);
    }
}
