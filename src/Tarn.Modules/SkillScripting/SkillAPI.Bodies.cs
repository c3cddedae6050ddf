/*
 * Launches, pushes and knocks back scene objects, in 2D and in 3D. The shots with a spread or a
 * destination first work out a direction and then go through the plain shot, which replaces the
 * velocity. The knockback overloads narrow a scene object to its transform and that to a position,
 * from which a unit vector away from the centre is taken. One family of knockbacks then moves the
 * transform, and the others push a body that is already there.
 */
using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

// Pushing and shooting add the body if it is missing. A knockback never does.
public static partial class SkillAPI
{
    /// <summary>
    /// The depth of the force is dropped. A caller that must not give the target a body has to look
    /// for one first, as Shoot2DMechanic does before its recoil.
    /// </summary>
    public static SceneObject AddForce2D(this SceneObject target, Vector3 force, ForceMode2D forceMode)
    {
        target.GetOrAddComponent<Rigidbody2D>().AddForce(force.AsVector2(), forceMode);
        return target;
    }

    public static SceneObject AddForce(this SceneObject target, Vector3 force, ForceMode forceMode)
    {
        target.GetOrAddComponent<Rigidbody>().AddForce(force, forceMode);
        return target;
    }

    /// <summary>Sets the velocity, whatever it was.</summary>
    public static SceneObject Shoot2D(this SceneObject target, Vector3 direction, float speed)
    {
        // The length of the direction does not count: (3, 4, 0) at speed 10 gives a velocity of
        // (6, 8).
        target.GetOrAddComponent<Rigidbody2D>().Velocity = direction.Direction().AsVector2() * speed;
        return target;
    }

    /// <summary>Sets the velocity, whatever it was.</summary>
    public static SceneObject Shoot(this SceneObject target, Vector3 direction, float speed)
    {
        target.GetOrAddComponent<Rigidbody>().Velocity = direction.Direction() * speed;
        return target;
    }

    /// <param name="spreadAngle">The most degrees by which the shot strays, either way about the depth axis.</param>
    public static SceneObject Shoot2D(this SceneObject target, Vector3 direction, float speed, float spreadAngle) =>
        target.Shoot2D(Scatter(direction, spreadAngle), speed);

    /// <param name="spreadAngle">The most degrees by which the shot strays, either way about the depth axis.</param>
    public static SceneObject Shoot(this SceneObject target, Vector3 direction, float speed, float spreadAngle) =>
        target.Shoot(Scatter(direction, spreadAngle), speed);

    /// <summary>
    /// The aim is taken once, from both positions at the time of the call, so a destination that
    /// moves later is not followed.
    /// </summary>
    public static SceneObject ShootTowards2D(this SceneObject target, SceneObject destination, float speed) =>
        target.Shoot2D(destination.Transform.Position - target.Transform.Position, speed);

    public static SceneObject ShootTowards(this SceneObject target, SceneObject destination, float speed) =>
        target.Shoot(destination.Transform.Position - target.Transform.Position, speed);

    /// <summary>Moves the target straight away from the centre, without physics.</summary>
    public static SceneObject KnockbackFromTransform(this SceneObject target, Vector3 centre, float distance)
    {
        // With the centre at (2, 0, 0), a target at (5, 0, 0) and a distance of 2, the target ends
        // at (7, 0, 0).
        target.Transform.Position += Away(target, centre) * distance;
        return target;
    }

    public static SceneObject KnockbackFromTransform(this SceneObject target, Transform centre, float distance) =>
        target.KnockbackFromTransform(centre.Position, distance);

    public static SceneObject KnockbackFromTransform(this SceneObject target, SceneObject centre, float distance) =>
        target.KnockbackFromTransform(centre.Transform, distance);

    public static SceneObject KnockbackFrom2D(this SceneObject target, Vector3 centre, float force, ForceMode2D mode)
    {
        // Without a body the push is skipped and the chain still goes on, so a caller learns of it
        // only from the log.
        BodyToKnockBack<Rigidbody2D>(target)?.AddForce(Away(target, centre).AsVector2() * force, mode);
        return target;
    }

    public static SceneObject KnockbackFrom2D(
        this SceneObject target, Transform centre, float force, ForceMode2D mode) =>
        target.KnockbackFrom2D(centre.Position, force, mode);

    public static SceneObject KnockbackFrom2D(
        this SceneObject target, SceneObject centre, float force, ForceMode2D mode) =>
        target.KnockbackFrom2D(centre.Transform, force, mode);

    public static SceneObject KnockbackFrom(this SceneObject target, Vector3 centre, float force, ForceMode mode)
    {
        BodyToKnockBack<Rigidbody>(target)?.AddForce(Away(target, centre) * force, mode);
        return target;
    }

    public static SceneObject KnockbackFrom(this SceneObject target, Transform centre, float force, ForceMode mode) =>
        target.KnockbackFrom(centre.Position, force, mode);

    public static SceneObject KnockbackFrom(this SceneObject target, SceneObject centre, float force, ForceMode mode) =>
        target.KnockbackFrom(centre.Transform, force, mode);

    /// <summary>
    /// A spread of 20 turns the direction by a random angle between -20 and 20 degrees. At 0 or
    /// less the direction comes back as it is, and no random number is drawn. Its length need not
    /// be 1, since the plain shots normalise it afterwards.
    /// </summary>
    private static Vector3 Scatter(Vector3 direction, float spreadAngle) => spreadAngle > 0
        ? Vector3.Transform(direction, Angles.ToRotation(GameRandom.Range(-spreadAngle, spreadAngle)))
        : direction;

    private static Vector3 Away(SceneObject target, Vector3 centre) => (target.Transform.Position - centre).Direction();

    private static TBody? BodyToKnockBack<TBody>(SceneObject target) where TBody : RigidbodyBase
    {
        var body = target.Get<TBody>();
        if (body is null)
            Log.Error($"Cannot knockback, {typeof(TBody).Name} not found");
        return body;
    }
}
