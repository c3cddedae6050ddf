using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Damages what enters its trigger or hits its collider, in either physics world.</summary>
public abstract class ContactDamager<TCollider> : Component, ITriggerListener<TCollider>, ICollisionListener<TCollider>
    where TCollider : ColliderBase
{
    public float damage = 1;
    public LayerMask targetLayer;

    /// <summary>The pause after a hit, shared by all targets. The run begins with one.</summary>
    public float interval = 1;

    [NotStored]
    public float lastHitTime;

    void ITriggerListener<TCollider>.TriggerEntered(TCollider other) => Hit(other.SceneObject);

    void ICollisionListener<TCollider>.CollisionEntered(Collision<TCollider> collision) =>
        Hit(collision.OtherBodyObject);

    private void Hit(SceneObject target)
    {
        if (!Enabled || !target.IsInLayer(targetLayer) || interval > GameTime.Now - lastHitTime)
            return;
        target.TakeDamageFrom(damage, SceneObject);
        lastHitTime = GameTime.Now;
    }
}

/// <inheritdoc/>
public sealed class DamageOnHit : ContactDamager<Collider>;

/// <inheritdoc/>
public sealed class DamageOnHit2D : ContactDamager<Collider2D>;
