namespace Tarn.Modules;

/// <summary>The direction from one object to another, as the movers and shooters measure it.</summary>
internal static class Heading
{
    /// <summary>A unit vector in space, or zero for the same place. Depth shortens its 2D part.</summary>
    public static Vector3 DirectionTo(this Transform from, Transform to) => (to.Position - from.Position).Direction();
}
