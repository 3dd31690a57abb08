using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Tweening;

/// <summary>A world advanced by whole frames of a fixed length.</summary>
public sealed class TweenWorld : IDisposable
{
    /// <summary>A quarter second: exact in binary, so tween positions come out exact too.</summary>
    public const float Frame = 0.25f;

    public World World { get; } = new();

    public void Frames(int count, float seconds = Frame)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(seconds);
        }
    }

    public void Dispose() => World.Dispose();
}
