namespace CorridorClash.SoundGen.Sounds;

/// <summary>Every sound the game plays by name, in the order of the game's sound table.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("Warning_1", "siren: the hunt begins", AlertSounds.Warning),
        new("OutTime_2", "clock tick-tock: the safe time runs out", AlertSounds.OutTime),
        new("Win", "rising brass fanfare", JingleSounds.Win),
        new("Fail_1", "descending wah-wah jingle", JingleSounds.Fail),
        new("PlayerDie", "long falling wobble after a hit", RoleSounds.PlayerDie),
        new("Run_2", "soft footstep thump", RoleSounds.Run),
        new("GetBuff", "sparkling four-note pickup", RoleSounds.GetBuff),
        new("KillEnemy_4", "impact and a rising pop", CombatSounds.KillEnemy),
        new("Attack_1", "sword swish with a ring", CombatSounds.Attack),
        new("BeAttacked_1", "crunchy low hit", CombatSounds.BeAttacked),
        new("click", "short bright button click", InterfaceSounds.Click),
        new("show", "rising whoosh as a panel opens", InterfaceSounds.Show),
        new("showstar", "two-note star chime", InterfaceSounds.ShowStar),
        new("EnterLv", "glide up into a chord", InterfaceSounds.EnterLevel),
    ];
}
