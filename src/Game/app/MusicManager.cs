using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Game.App;

/// <summary>
/// Plays every sound of the game by name: one-shot effects on <see cref="ShotClip_Normal"/>, a faded one-shot on
/// <see cref="ShotClip_Fade"/> and looping music on <see cref="MusicClip_BGM"/>, all carried by the persistent
/// "MusicControll" object. Follows the player's sound and music switches; a switched-off channel ignores every
/// request. <see cref="Muted"/> and <see cref="MasterVolume"/> sit above the game's own volumes, for the host's mute
/// key. A name with no clip logs one error line (once per name) and plays nothing, so a missing file never stops
/// the game. A change of music crossfades over half a second (<see cref="MusicCrossfade"/>), the outgoing track on
/// a hidden channel of the "MusicCrossfade" object under "MusicControll".
/// </summary>
public sealed class MusicManager
{
    /// <summary>The resource folder every clip is loaded from.</summary>
    public const string MusicFolder = "Music";

    private static readonly Singleton<MusicManager> Slot = new(nameof(MusicManager));

    private readonly ChannelMixer _mixer = new();
    private readonly SoundLookup _sounds;
    private readonly MusicCrossfade _crossfade;
    private bool _fadeBegun;

    private MusicManager(World world)
    {
        MusicControll = world.CreateObject("MusicControll");
        MusicControll.Persistent = true;
        MusicClip_BGM = AddChannel();
        ShotClip_Normal = AddChannel();
        ShotClip_Fade = AddChannel();
        var crossfading = world.CreateObject("MusicCrossfade", MusicControll.Transform);
        MusicClip_Outgoing = crossfading.AddComponent<AudioChannel>();
        _mixer.Add(MusicClip_Outgoing);
        _crossfade = new MusicCrossfade(MusicClip_BGM, MusicClip_Outgoing, _mixer, world.Tweens);
        var clips = LoadClips(world, out var skipped);
        _sounds = new SoundLookup(clips, MusicFolder, skipped);
    }

    /// <summary>The manager, once <see cref="Instance"/> has made it.</summary>
    public static MusicManager? Music => Slot.Value;

    /// <summary>The object carrying the three channels; kept across scene switches.</summary>
    public SceneObject MusicControll { get; }

    /// <summary>One-shot effects.</summary>
    public AudioChannel ShotClip_Normal { get; }

    /// <summary>The faded one-shot of <see cref="PlayShotMusicFade"/>.</summary>
    public AudioChannel ShotClip_Fade { get; }

    /// <summary>Looping music.</summary>
    public AudioChannel MusicClip_BGM { get; }

    /// <summary>The track fading out while the next one rises; silent outside a crossfade.</summary>
    public AudioChannel MusicClip_Outgoing { get; }

    /// <summary>True while one track fades into the next.</summary>
    public bool IsCrossfading => _crossfade.IsRunning;

    /// <summary>Every loaded clip by its name.</summary>
    public IReadOnlyDictionary<string, AudioClip> AllMusic => _sounds.Clips;

    /// <summary>The fade in progress, or null.</summary>
    public Tween? MusicFadeTween { get; private set; }

    /// <summary>Silences every channel, what is sounding included, without touching the player's switches.</summary>
    public bool Muted
    {
        get => _mixer.Muted;
        set => _mixer.Muted = value;
    }

    /// <summary>A factor (0 to 1) over every channel's own volume.</summary>
    public float MasterVolume
    {
        get => _mixer.Master;
        set => _mixer.Master = value;
    }

    /// <summary>
    /// The manager, made on the first call in a running world: the "MusicControll" object with its channels, every
    /// clip of the "Music" folder, and the channels switched as the sound and music preferences say.
    /// </summary>
    /// <exception cref="InvalidOperationException">No world is running.</exception>
    public static MusicManager Instance()
    {
        var world = World.Current
                    ?? throw new InvalidOperationException("The music manager needs a running world; none was created.");
        if (Slot.Value is { } made && made.MusicControll.World == world && !made.MusicControll.IsDestroyed)
        {
            return made;
        }

        var manager = new MusicManager(world);
        Slot.Value = manager;
        var prefs = PlayerPrefsManager.Instance();
        manager.SoundState(prefs.SoundSet == 1);
        manager.MusicStateOfBGM(prefs.MusicSet == 1, true);
        return manager;
    }

    /// <summary>Flips <see cref="Muted"/> and returns the new state.</summary>
    public bool ToggleMute() => Muted = !Muted;

    /// <summary>Plays <paramref name="ShotName"/> once over anything else sounding, when sound effects are on.</summary>
    public void PlayShotMusic(string ShotName, float volumn)
    {
        if (ShotClip_Normal.Enabled && Find(ShotName) is { } clip)
        {
            ShotClip_Normal.PlayOneShot(clip, volumn);
        }
    }

    /// <summary>Switches both one-shot channels; switching off cuts what they play.</summary>
    public void SoundState(bool Open)
    {
        ShotClip_Normal.Enabled = Open;
        ShotClip_Fade.Enabled = Open;
    }

    /// <summary>Switches the music channel; then starts it when <paramref name="andPlay"/>, else pauses it.</summary>
    public void MusicStateOfBGM(bool Open, bool andPlay)
    {
        if (!Open || !andPlay)
        {
            _crossfade.Finish();
        }

        MusicClip_BGM.Enabled = Open;
        if (Open && andPlay)
        {
            MusicClip_BGM.Play();
        }

        if (!andPlay)
        {
            MusicClip_BGM.Pause();
        }
    }

    /// <summary>
    /// Loops <paramref name="MusicName"/> on the music channel, unless that music is already playing. Over other
    /// music still sounding it crossfades: the old track fades out as the new one rises to <paramref name="volumn"/>.
    /// </summary>
    public void PlayBGM(string MusicName, float volumn)
    {
        if (MusicClip_BGM.Clip?.Name == MusicName && MusicClip_BGM.IsPlaying)
        {
            return;
        }

        MusicClip_BGM.Loop = true;
        if (Find(MusicName) is not { } clip)
        {
            _crossfade.Finish();
            SetVolume(MusicClip_BGM, volumn);
            return;
        }

        if (MusicClip_BGM.Enabled && MusicClip_BGM.IsPlaying)
        {
            _crossfade.Begin(volumn);
        }
        else
        {
            _crossfade.Finish();
            SetVolume(MusicClip_BGM, volumn);
        }

        MusicClip_BGM.Clip = clip;
        if (MusicClip_BGM.Enabled)
        {
            MusicClip_BGM.Play();
        }
    }

    /// <summary>Starts the music channel's clip from the beginning, when music is on.</summary>
    public void PlayBGM()
    {
        if (MusicClip_BGM.Enabled)
        {
            _crossfade.Finish();
            MusicClip_BGM.Play();
        }
    }

    /// <summary>Holds the music where it is; a crossfade under way ends at once, on the new track.</summary>
    public void PauseBGM()
    {
        _crossfade.Finish();
        MusicClip_BGM.Pause();
    }

    /// <summary>Carries held music on from where <see cref="PauseBGM"/> stopped it.</summary>
    public void UnPauseBGM() => MusicClip_BGM.UnPause();

    /// <summary>Stops the music, when music is on.</summary>
    public void StopBGM()
    {
        if (MusicClip_BGM.Enabled)
        {
            _crossfade.Finish();
            MusicClip_BGM.Stop();
        }
    }

    /// <summary>
    /// After <paramref name="delayTime"/> seconds of real time (a paused game does not hold it back), plays
    /// <paramref name="ShotName"/> once at full level and then sets the one-shot channel to
    /// <paramref name="volumn"/>, which it keeps for later sounds. Nothing when sound effects are off at the call.
    /// </summary>
    public void PlayShotMusicDelay(string ShotName, float delayTime, float volumn)
    {
        if (!ShotClip_Normal.Enabled)
        {
            return;
        }

        MusicControll.World.Tweens.DelayedCall(delayTime, () =>
        {
            if (Find(ShotName) is not { } clip)
            {
                return;
            }

            ShotClip_Normal.PlayOneShot(clip);
            SetVolume(ShotClip_Normal, volumn);
        }).SetTarget(ShotClip_Normal);
    }

    /// <summary>
    /// After <paramref name="delayTime"/> seconds of game time, plays <paramref name="ShotName"/> on the fade
    /// channel at <paramref name="volumn"/> and fades it to silence over <paramref name="duration"/>, then cuts
    /// it. A new faded sound cuts the one before at once.
    /// </summary>
    public void PlayShotMusicFade(string ShotName, float delayTime, float duration, float volumn)
    {
        if (!ShotClip_Fade.Enabled)
        {
            return;
        }

        FinishFade();
        Tween? fade = null;
        fade = MusicControll.World.Tweens
            .To(() => volumn, v => SetVolume(ShotClip_Fade, v), 0f, duration)
            .SetDelay(delayTime)
            .SetTarget(ShotClip_Fade)
            .OnStart(() =>
            {
                _fadeBegun = true;
                if (Find(ShotName) is { } clip)
                {
                    ShotClip_Fade.PlayOneShot(clip);
                }

                SetVolume(ShotClip_Fade, volumn);
            })
            .OnComplete(() => EndFade(fade!));
        MusicFadeTween = fade;
        _fadeBegun = false;
    }

    // Finishing a fade runs its completion step (cut the channel, forget the fade). One still waiting out its delay
    // has played nothing yet, so it is dropped instead of being started only to be cut in the same instant.
    private void FinishFade()
    {
        if (MusicFadeTween is not { } running)
        {
            return;
        }

        if (_fadeBegun)
        {
            running.Complete();
        }
        else
        {
            running.Kill();
            EndFade(running);
        }
    }

    private void EndFade(Tween fade)
    {
        ShotClip_Fade.Stop();
        if (ReferenceEquals(MusicFadeTween, fade))
        {
            MusicFadeTween = null;
        }
    }

    private AudioChannel AddChannel()
    {
        var channel = MusicControll.AddComponent<AudioChannel>();
        _mixer.Add(channel);
        return channel;
    }

    // Channel volumes go through the mixer so that the mute and the master factor stay on top of them.
    private void SetVolume(AudioChannel channel, float volume) => _mixer.Set(channel, volume);

    private AudioClip? Find(string name) => _sounds.Find(name);

    private static Dictionary<string, AudioClip> LoadClips(World world, out IReadOnlySet<string> skipped)
    {
        var resources = world.Services.Find<IResourceProvider>();
        if (resources is null)
        {
            Log.Error("no resource provider is wired into the world; no sound will play");
            skipped = new HashSet<string>();
            return new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        }

        return MusicLibrary.Load(resources, MusicFolder, out skipped);
    }
}
