namespace CorridorClash.Game.Analytics;

public sealed partial class AnalyticsManager
{
    /// <summary>
    /// What the world remembers of the start-up: whether the check was started, and whether the service is set
    /// up. The worker thread writes <see cref="Initialized"/> last, with release semantics.
    /// </summary>
    private sealed class StartState
    {
        private bool _initialized;

        public bool CheckStarted { get; set; }

        public bool Initialized
        {
            get => Volatile.Read(ref _initialized);
            set => Volatile.Write(ref _initialized, value);
        }
    }
}
