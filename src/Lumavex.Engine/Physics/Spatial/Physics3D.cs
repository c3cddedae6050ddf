namespace Lumavex.Engine.Physics;

/// <summary>Questions to the 3D physics. Triggers count like any other collider.</summary>
public static class Physics3D
{
    /// <summary>Replaces the content of <paramref name="found"/> by the overlapping colliders, oldest first.</summary>
    public static void OverlapSphere(Vector3 centre, float radius, LayerMask layers, List<Collider> found) =>
        World3D.Current.OverlapSphere(centre, radius, layers, found);

    /// <summary>The first collider along a ray, or null. One that the ray starts inside is passed over.</summary>
    public static RayHit? CastRay(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers) =>
        World3D.Current.CastRay(origin, direction.Direction(), maxDistance, layers);
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
