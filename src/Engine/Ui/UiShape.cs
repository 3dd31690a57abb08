namespace CorridorClash.Engine.Ui;

/// <summary>What an image draws when it has no artwork, so panels look finished without art.</summary>
public enum UiShape
{
    Rectangle,
    RoundedRectangle,
    /// <summary>An ellipse filling the rectangle; a circle when the rectangle is square.</summary>
    Circle,
    /// <summary>A star pointing up, its outer points touching the smaller side of the rectangle.</summary>
    Star,
}
