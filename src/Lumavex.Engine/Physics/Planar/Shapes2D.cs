/*
 * Supplies the disc and the rectangle for Collider2D, which scales LocalSize to the world and
 * hands the result to CreateShape, DistanceTo and OwnGyration. The shapes have density 0, because
 * Rigidbody2D sets mass and inertia itself.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Lumavex.Engine.Physics;

/// <summary>A disc. Under an uneven scale it takes the larger of the two.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    private protected override Vector2 LocalSize => new(2 * Radius);

    /// <summary>
    /// A turned disc looks the same, so radians has no effect here.
    /// </summary>
    private protected override Shape CreateShape(Vector2 centre, float radians, Vector2 size) =>
        new CircleShape(RadiusOf(size), density: 0) { Position = centre.ToAether() };

    private protected override float DistanceTo(Vector2 fromCentre, Vector2 size) =>
        MathF.Max(0, fromCentre.Length() - RadiusOf(size));

    private protected override float OwnGyration(Vector2 size) => RadiusOf(size) * RadiusOf(size) / 2;

    /// <summary>
    /// Radius 0.5 under a scale of (1, 3) arrives as size (1, 3) and gives 1.5.
    /// </summary>
    private static float RadiusOf(Vector2 size) => MathF.Max(size.X, size.Y) / 2;
}

/// <summary>A rectangle that turns with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    // The library cannot make a polygon without area.
    private static readonly Vector2 SmallestHalf = new(0.005f);

    public Vector2 Size { get; set; } = Vector2.One;

    private protected override Vector2 LocalSize => Size;

    private protected override Shape CreateShape(Vector2 centre, float radians, Vector2 size)
    {
        var half = Vector2.Max(size / 2, SmallestHalf);
        return new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, centre.ToAether(), radians), density: 0);
    }

    /// <summary>
    /// Keeps what lies beyond the half size on each axis: (4, 5) from a box of size (2, 2) leaves
    /// (3, 4), so 5.
    /// </summary>
    private protected override float DistanceTo(Vector2 fromCentre, Vector2 size) =>
        Vector2.Max(Vector2.Abs(fromCentre) - size / 2, Vector2.Zero).Length();

    private protected override float OwnGyration(Vector2 size) => size.LengthSquared() / 12;
}
