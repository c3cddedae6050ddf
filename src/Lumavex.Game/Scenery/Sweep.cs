namespace Lumavex.Game;

/// <summary>All the ground within <paramref name="Reach"/> of an arc: what a carried piece can touch or pull.</summary>
/// <param name="Middle">The direction of the arc's middle from the pivot, in degrees.</param>
/// <param name="HalfSpan">In degrees to either side; 180 is the whole circle.</param>
public readonly record struct Sweep(Vector2 Pivot, float Arm, float Middle, float HalfSpan, float Reach)
{
    public bool Contains(Vector2 point)
    {
        var offset = point - Pivot;
        if (MathF.Abs(offset.Length() - Arm) > Reach)
            return false;
        var along = Math.Clamp(Angles.Delta(Middle, Angles.OfDirection(offset)), -HalfSpan, HalfSpan);
        return Vector2.Distance(offset, Angles.ToDirection(Middle + along) * Arm) <= Reach;
    }
}
