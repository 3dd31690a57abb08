using System.Runtime.ExceptionServices;

namespace CorridorClash.Tests.Engine.Scene;

/// <summary>
/// Runs a piece of a test on a thread made for it, which has never run a world: a pool thread may still hold the
/// world an earlier test left on it.
/// </summary>
public static class OwnThread
{
    public static T Run<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
        {
            ExceptionDispatchInfo.Capture(failure).Throw();
        }

        return result;
    }
}
