namespace CorridorClash.Game.Play;

/// <summary>The scene layers by which a role tells what its trigger volume touched.</summary>
public static class SceneLayers
{
    public const int TurnPoint = 8;
    public const int Buff = 9;
    public const int Enemy = 10;
}
