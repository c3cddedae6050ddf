/*
 * Binds the shared contact filter to 3D colliders and exposes its six events, which the base class
 * raises once a contact has passed canHitSceneObject.
 */
using Lumavex.Engine.Physics;

namespace Tarn.Modules;

/// <summary>The hit volume of the 3D physics.</summary>
public class HitBox : HitBoxBase<Collider, Rigidbody>
{
    public WiredEvent<Collider, Rigidbody?> onTriggerEnter => _triggers.Enter;

    public WiredEvent<Collider, Rigidbody?> onTriggerStay => _triggers.Stay;

    public WiredEvent<Collider, Rigidbody?> onTriggerExit => _triggers.Exit;

    public WiredEvent<Collision<Collider>, Rigidbody?> onCollisionEnter => _collisions.Enter;

    public WiredEvent<Collision<Collider>, Rigidbody?> onCollisionStay => _collisions.Stay;

    public WiredEvent<Collision<Collider>, Rigidbody?> onCollisionExit => _collisions.Exit;

    /// <summary>
    /// Asked only for accepted contacts; a null goes on to the listeners as it is.
    /// </summary>
    private protected override Rigidbody? BodyOf(Collider collider) => collider.AttachedBody;
}
