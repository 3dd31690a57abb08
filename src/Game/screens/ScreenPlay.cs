using CorridorClash.Engine.Diagnostics;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Screens;

/// <summary>The level play the screens read and call back; without one in the scene the call is dropped with an error line.</summary>
public static class ScreenPlay
{
    /// <summary>The live level play, or null (and an error line naming <paramref name="who"/>) when the scene has none.</summary>
    public static PlayManager? Find(string who)
    {
        var play = PlayManager.Instance;
        if (play is null)
        {
            Log.Error($"{who} needs the level play, but the scene has none; the call is dropped");
        }

        return play;
    }
}
