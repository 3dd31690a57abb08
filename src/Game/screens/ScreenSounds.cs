using CorridorClash.Game.App;

namespace CorridorClash.Game.Screens;

/// <summary>The sounds the screens play, all at full volume.</summary>
public static class ScreenSounds
{
    public const string Click = "click";
    public const string Show = "show";
    public const string ShowStar = "showstar";
    public const string EnterLv = "EnterLv";

    /// <summary>Plays <paramref name="name"/> once at volume 1 (nothing while sound effects are switched off).</summary>
    public static void Play(string name) => MusicManager.Instance().PlayShotMusic(name, 1f);
}
