/*
 * Supplies the ball and the box for Collider, which scales LocalSize to the world. CreateShape
 * builds the library's shape from that size, while DistanceTo and Span answer queries and Bounds
 * by arithmetic alone.
 */
using Jitter2.Collision.Shapes;

namespace Lumavex.Engine.Physics;

/// <summary>A ball. Under an uneven scale it takes the largest of the three.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override Vector3 LocalSize => new(2 * Radius);

    private protected override RigidBodyShape CreateShape(Vector3 size) => new SphereShape(RadiusOf(size));

    private protected override float DistanceTo(Vector3 fromCentre, Vector3 size) =>
        MathF.Max(0, fromCentre.Length() - RadiusOf(size));

    private protected override Vector3 Span(Vector3 size, Quaternion rotation) => new(2 * RadiusOf(size));

    private static float RadiusOf(Vector3 size) => MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2;
}

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Vector3 LocalSize => Size;

    /// <summary>
    /// Collider.Push has raised each side to at least 0.01, so a flat box still gets volume.
    /// </summary>
    private protected override RigidBodyShape CreateShape(Vector3 size) => new BoxShape(size);

    private protected override float DistanceTo(Vector3 fromCentre, Vector3 size) =>
        Vector3.Max(Vector3.Abs(fromCentre) - size / 2, Vector3.Zero).Length();

    /// <summary>
    /// Adds up how far each turned side reaches along the world's axes: size (4, 2, 1) turned 90
    /// degrees about Y spans (1, 2, 4).
    /// </summary>
    private protected override Vector3 Span(Vector3 size, Quaternion rotation) =>
        Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * size.X
        + Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * size.Y
        + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * size.Z;
}
