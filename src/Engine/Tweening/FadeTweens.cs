using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Tweening;

/// <summary>Fade tweens for components with an opacity. The component is the target, so destroying it stops the fade.</summary>
public static class FadeTweens
{
    /// <summary>Tweens the opacity to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween FadeTo<T>(this T fadeable, float alpha, float duration)
        where T : Component, IFadeable =>
        fadeable.World.Tweens.To(() => fadeable.Alpha, a => fadeable.Alpha = a, alpha, duration).SetTarget(fadeable);
}
