namespace CorridorClash.Game.Analytics;

/// <summary>
/// The 24-hour windows of the windowed events: 24, 48, ..., 336 hours. A window is still open while fewer
/// 24-hour windows have been completed than its index, so each completed window closes the shortest one left.
/// </summary>
internal static class LoginWindows
{
    public const int Count = 14;
    public const int Hours = 24;

    /// <summary>The open windows in increasing order, given the completed windows (`LoginDays24Hours`).</summary>
    public static IEnumerable<int> Open(int completed)
    {
        for (var k = 1; k <= Count; k++)
        {
            if (k - 1 >= completed)
            {
                yield return Hours * k;
            }
        }
    }
}
