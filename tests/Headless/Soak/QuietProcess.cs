using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace CorridorClash.Tests.Headless.Soak;

/// <summary>
/// The tests before the soak leave work behind on other threads (a stand-in's fetch that lands after its test
/// deleted the folder it would save in). The soak counts every exception in the process, so it starts once a
/// second has gone by without one, or after ten seconds at most.
/// </summary>
internal static class QuietProcess
{
    public static void WaitForStragglers()
    {
        var lastThrow = Stopwatch.StartNew();
        void OnThrown(object? sender, FirstChanceExceptionEventArgs e) => lastThrow.Restart();

        AppDomain.CurrentDomain.FirstChanceException += OnThrown;
        try
        {
            var waited = Stopwatch.StartNew();
            while (lastThrow.Elapsed < TimeSpan.FromSeconds(1) && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(50);
            }
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= OnThrown;
        }
    }
}
