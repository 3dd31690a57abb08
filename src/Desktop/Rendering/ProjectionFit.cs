namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The 3-D pass projects over the whole window and a scissor keeps it inside the portrait rectangle (so the
/// window's multisampling still applies). The camera's field of view is meant for the portrait rectangle,
/// so it is widened by the ratio of the window's height to the rectangle's: the rectangle then sees exactly
/// what a window of its own size would.
/// </summary>
public static class ProjectionFit
{
    /// <summary>Vertical field of view in degrees for the whole window.</summary>
    public static float WindowFieldOfView(float portraitFieldOfView, float portraitHeight, float screenHeight)
    {
        var halfAngle = Math.Clamp(portraitFieldOfView, 1f, 179f) * (MathF.PI / 360f);
        var ratio = screenHeight / MathF.Max(portraitHeight, 1f);
        return MathF.Atan(MathF.Tan(halfAngle) * ratio) * (360f / MathF.PI);
    }
}
