namespace CorridorClash.Game.Play;

/// <summary>The bursts a role shows: sparks where a blow lands, and the pieces of a defeated enemy.</summary>
public enum RoleEffectKind
{
    Hit,
    Death,
}
