using System.Numerics;

namespace CorridorClash.Game.Play;

/// <summary>
/// One label for <see cref="LabelDeclutter"/> to place, in screen pixels: where it would sit on its own and how big
/// it is going in; where it was put, and which of the declutter's places that was, coming out. Keep
/// <see cref="Choice"/> from one frame to the next, so a label stays where it is while that place is clear.
/// </summary>
public struct LabelSpot
{
    /// <summary>The centre the label has when nothing is in its way.</summary>
    public Vector2 Home;

    /// <summary>Width and height of the label's box.</summary>
    public Vector2 Size;

    /// <summary>The place chosen last time (-1: none yet); on return the place chosen now (0 is home).</summary>
    public int Choice;

    /// <summary>On return: the centre of the label's box.</summary>
    public Vector2 Centre;

    public LabelSpot(Vector2 home, Vector2 size, int choice)
    {
        Home = home;
        Size = size;
        Choice = choice;
        Centre = home;
    }

    /// <summary>True when the label was moved off its home.</summary>
    public readonly bool Moved => Choice > 0;

    /// <summary>The box on return: left, top, right, bottom.</summary>
    public readonly Vector4 Box => new(Centre.X - Size.X / 2f, Centre.Y - Size.Y / 2f, Centre.X + Size.X / 2f, Centre.Y + Size.Y / 2f);
}
