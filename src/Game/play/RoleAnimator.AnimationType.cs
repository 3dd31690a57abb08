namespace CorridorClash.Game.Play;

public partial class RoleAnimator
{
    /// <summary>The kind of animation a driver was last asked for.</summary>
    public enum AnimationType
    {
        None = -1,
        Idle = 0,
        Walk = 1,
        Run = 2,
        Attack = 3,
        Die = 4,
    }
}
