using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>The building blocks of skills, for graphs and code. Most give their target back, so calls chain.</summary>
public static partial class SkillAPI
{
    /// <param name="target">Not used; it lets the call stand in a chain.</param>
    /// <returns>The copy.</returns>
    public static SceneObject SpawnObject(
        this SceneObject target, SceneObject template, Vector3 position, Quaternion rotation) =>
        template.Copy(position, rotation);

    /// <summary>The colliders around the target, nearest first; all of them for a count below 1.</summary>
    public static List<Collider> TargetRadius(this SceneObject target, float radius, LayerMask layerMask, int maxCount)
    {
        var found = new List<Collider>();
        Physics3D.OverlapSphere(target.Transform.Position, radius, layerMask, found);
        return Nearest(found, target, maxCount);
    }

    /// <inheritdoc cref="TargetRadius"/>
    public static List<Collider2D> TargetRadius2D(
        this SceneObject target, float radius, LayerMask layerMask, int maxCount) =>
        Nearest(InCircle(target.Transform, radius, layerMask), target, maxCount);

    /// <summary>Searches the circle's plain radius around its object, and sorts by distance from the target.</summary>
    public static List<Collider2D> TargetRadius2D(
        this SceneObject target, CircleCollider2D circle, LayerMask layerMask, int maxCount) =>
        Nearest(InCircle(circle.Transform, circle.Radius, layerMask), target, maxCount);

    /// <summary>The body is a 2D one.</summary>
    public static SceneObject AddRigidbodyIfNotExists(this SceneObject target) =>
        target.GetOrAddComponent<Rigidbody2D>().SceneObject;

    /// <summary>The hit volume is a 2D one.</summary>
    public static SceneObject AddHitBoxIfNotExists(this SceneObject target) =>
        target.GetOrAddComponent<HitBox2D>().SceneObject;

    public static SceneObject MissileFollowTarget(
        this SceneObject target, PhysicsType physicsType, SceneObject followTarget, float acceleration, float maxSpeed)
    {
        target.GetOrAddComponent<Missile>().Follow(physicsType, followTarget.Transform, acceleration, maxSpeed);
        return target;
    }

    public static SceneObject MissileStopFollow(this SceneObject target)
    {
        target.Get<Missile>()?.target = null;
        return target;
    }

    /// <summary>A time of 0 runs the action inside this call.</summary>
    public static SceneObject AfterSeconds(this SceneObject target, float time, Action<SceneObject> action)
    {
        TarnUtils.RunAfterSeconds(() => action(target), time);
        return target;
    }

    public static SceneObject SetSize(this SceneObject target, Vector3 size)
    {
        target.Transform.LocalScale = size;
        return target;
    }

    public static SceneObject SetSize(this SceneObject target, float x, float y, float z) =>
        target.SetSize(new Vector3(x, y, z));

    public static SceneObject SetSize(this SceneObject target, float size) => target.SetSize(new Vector3(size));

    internal static List<Collider2D> InCircle(Transform centre, float radius, LayerMask layerMask)
    {
        var found = new List<Collider2D>();
        Physics2D.OverlapCircle(centre.Position2D, radius, layerMask, found);
        return found;
    }

    private static List<T> Nearest<T>(List<T> colliders, SceneObject target, int maxCount) where T : Component =>
    [
        .. colliders
            .OrderBy(collider => Vector3.DistanceSquared(collider.Transform.Position, target.Transform.Position))
            .Take(maxCount < 1 ? colliders.Count : maxCount),
    ];
}
