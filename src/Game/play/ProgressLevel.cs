using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Game.Play;

/// <summary>
/// Level numbers read from the saved progress. Levels start at 1; a stored 0 or -5 can only come from a damaged
/// or hand-edited file. The game then plays and shows level 1, says so in the log, and leaves the stored value
/// as it is (no silent repair) until a win or a skip moves the progress on from level 1.
/// </summary>
public static class ProgressLevel
{
    /// <summary>The level to play or show for the stored <paramref name="stored"/>.</summary>
    public static int Playable(int stored) => Math.Max(stored, 1);

    /// <summary>
    /// <see cref="Playable"/>, with an error line naming <paramref name="key"/> when the stored number is no level.
    /// </summary>
    public static int Read(int stored, string key)
    {
        if (stored < 1)
        {
            Log.Error($"the saved progress '{key}' holds {stored}, which is no level number; playing level 1 and " +
                      "keeping the stored value until the progress moves on");
        }

        return Playable(stored);
    }
}
