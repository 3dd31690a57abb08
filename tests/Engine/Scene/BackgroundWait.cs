using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

/// <summary>Waits for a load's worker to finish, so tests never guess how many frames the reading takes.</summary>
internal static class BackgroundWait
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void ForReading(SceneLoadOperation load) =>
        Assert.True(SpinWait.SpinUntil(() => load.BackgroundWork.IsCompleted, Patience), "the loading thread never finished");
}
