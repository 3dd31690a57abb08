namespace CorridorClash.Desktop.Audio;

/// <summary>What a <see cref="VoiceTable{TClip}"/> needs to know of the sound device: whether one slot of a clip still sounds, and how to start it again.</summary>
public interface IVoiceDevice<in TClip>
{
    bool IsSounding(TClip clip, int slot);

    void Restart(TClip clip, int slot);
}
