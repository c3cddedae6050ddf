namespace Lumavex.Engine;

/// <summary>Curves from 0 to 1 for animations. Each clamps its argument to that range.</summary>
public static class Easing
{
    /// <summary>Starts and ends at rest.</summary>
    public static float Smooth(float share)
    {
        share = Math.Clamp(share, 0, 1);
        return share * share * (3 - 2 * share);
    }

    /// <summary>Starts fast and comes to rest.</summary>
    public static float Out(float share) => 1 - MathF.Pow(1 - Math.Clamp(share, 0, 1), 3);

    /// <summary>Overshoots by a tenth before it settles.</summary>
    public static float OutBack(float share)
    {
        var left = Math.Clamp(share, 0, 1) - 1;
        return 1 + left * left * (2.7f * left + 1.7f);
    }
}
