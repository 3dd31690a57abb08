using CorridorClash.Game.App;

namespace CorridorClash.Game.Screens;

/// <summary>The sounds the screens play, all at full volume.</summary>
public static class ScreenSounds
{
    /// <summary>A button was pressed.</summary>
    public const string Click = "click";
    /// <summary>A pop-up opens.</summary>
    public const string Show = "show";
    /// <summary>A rating star was chosen.</summary>
    public const string ShowStar = "showstar";
    /// <summary>The start panel comes up with the next level.</summary>
    public const string EnterLv = "EnterLv";

    /// <summary>Plays <paramref name="name"/> once at volume 1 (nothing while sound effects are switched off).</summary>
    public static void Play(string name) => MusicManager.Instance().PlayShotMusic(name, 1f);
}
