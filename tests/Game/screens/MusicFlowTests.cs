/*
 * Follows the background music while the panels are tapped and a level is played on a ScreenRig.
 * Two views of the silent backend are compared: Streamed is the history of the tracks started, and
 * Music is what sounds at the moment with its volume. Together they tell a track that was resumed
 * from one that was started again. Waits of 0.6 s let the half-second crossfade finish before the
 * result is checked.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Game.App;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>The music through the panels, as a player taps them, on the shipped tracks and a silent device.</summary>
public sealed class MusicFlowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test needs a rig whose preferences are set before the screens are
    /// built.
    /// </summary>
    private ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>The music voices sounding now, in the order they started, with their volumes.</summary>
    private IReadOnlyList<(string Clip, float Volume)> Music =>
        _rig.Backend.Sounding().Where(v => v.Clip.StartsWith("BGM_", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Tracks that have stopped stay in this list, so a repeated name means that the track was
    /// started again.
    /// </summary>
    private IReadOnlyList<string> Streamed => _rig.Backend.Streamed.Select(s => s.Clip).ToList();

    /// <summary>
    /// Looked up on each use, so that it follows a rig replaced during a test.
    /// </summary>
    private static MusicManager Manager => MusicManager.Music!;

    [Fact]
    public void The_start_panel_plays_the_panels_track_and_the_play_track_waits_for_the_first_swipe()
    {
        Assert.Equal([(MusicFlow.PanelsTrack, 1f, true)], _rig.Backend.Streamed);
        Assert.Equal([(MusicFlow.PanelsTrack, 1f)], Music);

        _rig.Tap<UIStart>("TapPlay");
        _rig.Wait(1f);
        Assert.Equal([UITagType.UIPlay], _rig.Stack);
        // Opening the play panel alone must start nothing; a full second is enough for a wrongly
        // started crossfade to show.
        Assert.Equal([MusicFlow.PanelsTrack], Streamed);

        // The first swipe is what brings in the play track.
        _rig.Press(InputAction.Left);
        _rig.Wait(0.6f);

        Assert.Equal([MusicFlow.PanelsTrack, MusicFlow.PlayTrack], Streamed);
        Assert.Equal([(MusicFlow.PlayTrack, 1f)], Music);
        Assert.Empty(_rig.Errors);
    }

    public static TheoryData<string, string> Results => new()
    {
        { "won", UITagType.UICompleted },
        { "failed", UITagType.UIFailed },
        { "finished", UITagType.UIFinish },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Every_result_card_brings_the_panels_track_back(string result, string card)
    {
        _rig.StartPlaying();
        _rig.Wait(0.6f);
        switch (result)
        {
            case "won":
                _rig.ForceWin();
                break;
            case "failed":
                _rig.ForceFailure();
                break;
            default:
                // The finish card is put up by hand in place of the play panel, and the play is
                // ended only afterwards.
                UIManager.HideUI(UITagType.UIPlay);
                UIManager.ShowUI(UITagType.UIFinish);
                _rig.Play.OnGameFailed();
                _rig.Run(1);
                break;
        }

        _rig.Wait(0.6f);

        Assert.Contains(card, _rig.Stack);
        // The panels' track appears a second time because it is started afresh, not resumed.
        Assert.Equal([MusicFlow.PanelsTrack, MusicFlow.PlayTrack, MusicFlow.PanelsTrack], Streamed);
        Assert.Equal([(MusicFlow.PanelsTrack, 1f)], Music);
    }

    [Fact]
    public void The_crossfade_takes_half_a_second_with_both_tracks_sounding_then_leaves_one()
    {
        _rig.Tap<UIStart>("TapPlay");
        _rig.Press(InputAction.Left);
        Assert.True(Manager.IsCrossfading);

        _rig.Wait(0.24f);
        // Music is worked out anew on each read, so one snapshot is kept to make the volumes
        // belong to the same moment.
        var halfway = Music;
        Assert.Equal([MusicFlow.PanelsTrack, MusicFlow.PlayTrack], halfway.Select(v => v.Clip));
        Assert.InRange(halfway[0].Volume, 0.3f, 0.7f);
        Assert.InRange(halfway[1].Volume, 0.3f, 0.7f);
        // The two volumes add up to about 1, so the loudness passes from one track to the other
        // without a gap.
        Assert.InRange(halfway[0].Volume + halfway[1].Volume, 0.95f, 1.05f);

        // At 0.44 s both tracks still sound; the next 0.1 s passes the end at 0.5 s.
        _rig.Wait(0.2f);
        Assert.Equal(2, Music.Count);
        _rig.Wait(0.1f);

        Assert.False(Manager.IsCrossfading);
        Assert.Equal([(MusicFlow.PlayTrack, 1f)], Music);
    }

    [Fact]
    public void The_music_switch_silences_at_once_is_saved_and_plays_again_when_switched_on()
    {
        _rig.Tap<UIStart>("SetBtn");
        _rig.Wait(0.6f);
        _rig.Tap<UISetting>("Music");

        Assert.Equal(0, _rig.Prefs.MusicSet);
        // The fallback of 1 is the opposite of the expected value, so a setting that was never
        // stored fails the check; the later check uses 0 for the same reason.
        Assert.Equal(0, _rig.Store.GetInt("MusicSet", 1));
        // There is no wait after the tap, so a slow fade-out would fail here.
        Assert.Empty(Music);

        _rig.Tap<UISetting>("Music");

        Assert.Equal(1, _rig.Store.GetInt("MusicSet", 0));
        Assert.Equal([(MusicFlow.PanelsTrack, 1f)], Music);
    }

    [Fact]
    public void With_the_music_saved_off_no_track_sounds_through_a_level_until_it_is_switched_on()
    {
        _rig.Dispose();
        _rig = new ScreenRig(p => p.MusicSet = 0);

        _rig.StartPlaying();
        _rig.Wait(0.6f);
        // With the music off, tracks are not even started, as opposed to being played at volume 0.
        Assert.Empty(Streamed);

        Manager.MusicStateOfBGM(true, true);

        // Switching on starts the track that the level asked for while the music was off, not the
        // panels' track.
        Assert.Equal([(MusicFlow.PlayTrack, 1f)], Music);
    }

    [Fact]
    public void Muting_silences_the_music_and_a_crossfade_and_unmuting_brings_back_their_levels()
    {
        _rig.Tap<UIStart>("TapPlay");
        _rig.Press(InputAction.Left);
        _rig.Wait(0.1f);

        Manager.Muted = true;
        _rig.Wait(0.1f);
        // Muting keeps both voices alive at volume 0 and does not stop them.
        Assert.Equal(2, Music.Count);
        Assert.All(Music, v => Assert.Equal(0f, v.Volume));

        // The crossfade runs on while muted: 0.1, 0.1 and 0.4 s pass its half second, so unmuting
        // finds only the play track, at full volume.
        _rig.Wait(0.4f);
        Manager.Muted = false;

        Assert.Equal([(MusicFlow.PlayTrack, 1f)], Music);
    }

    [Fact]
    public void Pausing_the_game_holds_the_music_and_going_on_carries_the_same_track_on()
    {
        _rig.StartPlaying();
        _rig.Wait(0.6f);

        _rig.World.Input.BeginFrame();
        // Losing the window focus is what pauses the game here; it is set after BeginFrame and
        // ahead of the frame that has to notice it.
        _rig.World.Input.WindowFocused = false;
        _rig.World.RunFrame(ScreenRig.Frame);
        _rig.Wait(0.5f);
        Assert.Empty(Music);
        // The track must be paused and not stopped, or it could not go on from where it was.
        Assert.True(Manager.MusicClip_BGM.IsPaused);

        _rig.World.Input.BeginFrame();
        _rig.World.Input.WindowFocused = true;
        // The focus returns and Space is tapped for the same frame to go on with the game.
        _rig.World.Input.Tap(Key.Space);
        _rig.World.RunFrame(ScreenRig.Frame);
        _rig.Run(1);

        Assert.Equal([(MusicFlow.PlayTrack, 1f)], Music);
        // No third entry: the play track was carried on, not streamed again.
        Assert.Equal([MusicFlow.PanelsTrack, MusicFlow.PlayTrack], Streamed);
    }
}
