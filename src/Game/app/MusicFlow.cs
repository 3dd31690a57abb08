using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.App;

/// <summary>
/// Chooses the music from what the game already shows, after each frame's updates: the panels' track on the start
/// panel and on the result cards (won, failed, finished), the play track from a level's first swipe until it is
/// decided. Waiting for the first swipe keeps whatever was playing. Each change goes through
/// <see cref="MusicManager.PlayBGM(string, float)"/>, which crossfades and never restarts the track already
/// playing. While the game's clock stands still (the pause overlay, the window losing focus, an advert) the music
/// is held where it is and goes on from there when the clock runs again.
/// </summary>
public sealed class MusicFlow : Component
{
    public const string PanelsTrack = "BGM_Panels";
    public const string PlayTrack = "BGM_Play";

    /// <summary>The tracks are mastered under the effects already, so they play at full volume.</summary>
    public const float Volume = 1f;

    private static readonly string[] PanelsTrackPanels =
        [UITagType.UIStart, UITagType.UICompleted, UITagType.UIFailed, UITagType.UIFinish];

    private string? _asked;
    private bool _held;

    /// <summary>The track asked for last, or null before the first.</summary>
    public string? Track => _asked;

    public static MusicFlow Build(World world) => world.CreateObject(nameof(MusicFlow)).AddComponent<MusicFlow>();

    protected override void LateUpdate()
    {
        if (World.Time.TimeScale == 0f)
        {
            if (!_held && MusicManager.Music is { } music)
            {
                _held = true;
                music.PauseBGM();
            }

            return;
        }

        if (_held)
        {
            _held = false;
            MusicManager.Instance().UnPauseBGM();
        }

        if (Wanted() is { } track && track != _asked)
        {
            _asked = track;
            MusicManager.Instance().PlayBGM(track, Volume);
        }
    }

    // A result card wins over the level's state: a level can end on its card before its state says so.
    private static string? Wanted()
    {
        foreach (var panel in PanelsTrackPanels)
        {
            if (UIManager.IsUIActiveByTag(panel))
            {
                return PanelsTrack;
            }
        }

        return PlayManager.Instance is { GameState: GameState.Playing } ? PlayTrack : null;
    }
}
