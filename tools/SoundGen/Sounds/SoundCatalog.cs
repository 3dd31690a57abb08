/*
 * Ties each clip name to a short description, a loudness family and the method that synthesises
 * it. The entries hold method references, so listing the catalog renders nothing; samples are
 * computed when a caller invokes a recipe's Build. No entry uses the Music family, which
 * LoopMastering applies to looping tracks.
 */
namespace CorridorClash.SoundGen.Sounds;

/// <summary>Every sound the game plays by name, in the order of the game's sound table.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Built once, when the type is initialised, and then shared. Position and spelling both
    /// matter: entries follow the game's sound table, and Name is the key a clip is played by, so
    /// sorting or tidying them would break that match.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("Warning_1", "siren: the hunt begins", SoundFamily.Stinger, AlertSounds.Warning),
        new("OutTime_2", "clock tick-tock: the safe time runs out", SoundFamily.Stinger, AlertSounds.OutTime),
        new("Win", "rising brass fanfare", SoundFamily.Stinger, JingleSounds.Win),
        new("Fail_1", "descending wah-wah jingle", SoundFamily.Stinger, JingleSounds.Fail),
        new("PlayerDie", "long falling wobble after a hit", SoundFamily.Stinger, RoleSounds.PlayerDie),
        new("Run_2", "soft footstep thump", SoundFamily.Play, RoleSounds.Run),
        new("GetBuff", "sparkling four-note pickup", SoundFamily.Play, RoleSounds.GetBuff),
        new("KillEnemy_4", "impact and a rising pop", SoundFamily.Play, CombatSounds.KillEnemy),
        new("Attack_1", "sword swish with a ring", SoundFamily.Play, CombatSounds.Attack),
        new("BeAttacked_1", "crunchy low hit", SoundFamily.Play, CombatSounds.BeAttacked),
        new("click", "short bright button click", SoundFamily.Interface, InterfaceSounds.Click),
        new("show", "rising whoosh as a panel opens", SoundFamily.Interface, InterfaceSounds.Show),
        new("showstar", "two-note star chime", SoundFamily.Interface, InterfaceSounds.ShowStar),
        new("EnterLv", "glide up into a chord", SoundFamily.Interface, InterfaceSounds.EnterLevel),
    ];
}
