namespace Lumavex.Engine.Physics;

/// <summary>Questions to the 2D physics.</summary>
public static class Physics2D
{
    /// <summary>
    /// Replaces the content of <paramref name="found"/> by the overlapping colliders, triggers too, oldest first.
    /// </summary>
    public static void OverlapCircle(Vector2 centre, float radius, LayerMask layers, List<Collider2D> found) =>
        World2D.Current.OverlapCircle(centre, radius, layers, found);
}
