namespace CorridorClash.Game.Play;

/// <summary>Shapes the figures' movements are drawn with: eased key chains over a clip and waves over a loop.</summary>
public static class PoseCurves
{
    /// <summary>
    /// The value at <paramref name="t"/> of a chain of keys given as time, value, time, value... in rising time:
    /// eased in and out between neighbouring keys, held at the first and last value outside them.
    /// </summary>
    public static float Keys(float t, ReadOnlySpan<float> keys)
    {
        if (keys.Length < 2)
        {
            return 0f;
        }

        if (t <= keys[0])
        {
            return keys[1];
        }

        for (var i = 2; i + 1 < keys.Length; i += 2)
        {
            var t1 = keys[i];
            if (t <= t1)
            {
                var t0 = keys[i - 2];
                var v0 = keys[i - 1];
                var span = t1 - t0;
                var x = span > 0f ? (t - t0) / span : 1f;
                return v0 + (keys[i + 1] - v0) * Smooth(x);
            }
        }

        return keys[^1];
    }

    /// <summary>Smoothstep: 0 at 0, 1 at 1, flat at both ends; clamped outside.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>One full sine wave over a loop: 0 at the start, 1 a quarter in, back to 0 at the end.</summary>
    public static float Wave(float t, float phase = 0f) => MathF.Sin((t + phase) * MathF.Tau);
}
