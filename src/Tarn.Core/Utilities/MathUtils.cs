namespace TarnCore;

/// <summary>Rotation, rounding and approximate comparison.</summary>
public static class MathUtils
{
    /// <summary>The rotation that takes <paramref name="from"/> to <paramref name="to"/> the short way round.</summary>
    public static Quaternion ShortestRotation(Quaternion from, Quaternion to) =>
        to * Quaternion.Inverse(Quaternion.Dot(from, to) < 0 ? -from : from);

    public static Quaternion MultiplyQuaternion(Quaternion rotation, float scalar) => rotation * scalar;

    /// <summary>The nearest multiple of <paramref name="to"/>; a tie goes toward 0.</summary>
    public static int RoundFloatClosestToInt(float number, int to)
    {
        var magnitude = MathF.Abs(number);
        var (whole, rest) = ((int)(magnitude / to), magnitude % to);
        var rounded = (rest > to - rest ? whole + 1 : whole) * to;
        return number < 0 ? -rounded : rounded;
    }

    public static bool LessThanApprox(float a, float b, float approx) => a < b && MathF.Abs(a - b) > approx;

    public static bool MoreThanApprox(float a, float b, float approx) => LessThanApprox(b, a, approx);

    public static bool EqualApprox(float a, float b, float approx) => MathF.Abs(a - b) < approx;
}
