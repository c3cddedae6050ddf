/*
 * Binds the shared contact filter to 2D colliders, exposes its six events under names ending in
 * 2D, and checks for a collider at creation.
 */
using Lumavex.Engine.Physics;

namespace Tarn.Modules;

/// <summary>The hit volume of the 2D physics.</summary>
public class HitBox2D : HitBoxBase<Collider2D, Rigidbody2D>
{
    public WiredEvent<Collider2D, Rigidbody2D?> onTriggerEnter2D => _triggers.Enter;

    public WiredEvent<Collider2D, Rigidbody2D?> onTriggerStay2D => _triggers.Stay;

    public WiredEvent<Collider2D, Rigidbody2D?> onTriggerExit2D => _triggers.Exit;

    public WiredEvent<Collision<Collider2D>, Rigidbody2D?> onCollisionEnter2D => _collisions.Enter;

    public WiredEvent<Collision<Collider2D>, Rigidbody2D?> onCollisionStay2D => _collisions.Stay;

    public WiredEvent<Collision<Collider2D>, Rigidbody2D?> onCollisionExit2D => _collisions.Exit;

    protected override void WhenCreated()
    {
        // Only warns: the component stays in place and its events can still be subscribed to, so a
        // silent hit box is explained by the log alone.
        if (Get<Collider2D>() is null)
            Log.Warning($"HitBox Warning: No Collider found on {Name}");
    }

    private protected override Rigidbody2D? BodyOf(Collider2D collider) => collider.AttachedBody;
}
