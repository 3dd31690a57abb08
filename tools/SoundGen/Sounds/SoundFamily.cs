namespace CorridorClash.SoundGen.Sounds;

/// <summary>
/// How loud a clip should feel, by what it is for. Stingers tell the player something happened to the whole round,
/// play sounds follow every move, and panel sounds answer a finger on a button: each family sits a few LU under the
/// one before, so a click never shouts over a warning and a footstep never drowns a fanfare.
/// </summary>
public enum SoundFamily
{
    Stinger,
    Play,
    Interface,
    Music,
}
