using Lumavex.Engine.Physics;

namespace Tarn.Modules;

/// <summary>Filters the contacts of its object's collider, and raises those it accepts with the other's body.</summary>
public abstract class HitBoxBase<TCollider, TBody>
    : Component, ITriggerListener<TCollider>, ICollisionListener<TCollider>
    where TCollider : ColliderBase
    where TBody : RigidbodyBase
{
    public List<SceneObject> ignoreSceneObjects = [];
    public LayerMask layerMask = LayerMask.All;

    /// <summary>What is inside the trigger, in order of entry and once for each of its colliders.</summary>
    /// <remarks>It changes after the event of an entry or exit.</remarks>
    [NotStored]
    public List<SceneObject> currentSceneObjectList = [];

    [Stored]
    private protected readonly ContactEvents<TCollider> _triggers = new();

    [Stored]
    private protected readonly ContactEvents<Collision<TCollider>> _collisions = new();

    /// <summary>Asked at every contact, so an object that stops passing while inside raises no exit.</summary>
    public virtual bool canHitSceneObject(SceneObject sceneObject) =>
        layerMask.Contains(sceneObject.Layer) && !ignoreSceneObjects.Contains(sceneObject);

    void ITriggerListener<TCollider>.TriggerEntered(TCollider other)
    {
        if (TryRaise(_triggers.Enter, other, other))
            currentSceneObjectList.Add(other.SceneObject);
    }

    void ITriggerListener<TCollider>.TriggerStayed(TCollider other) => TryRaise(_triggers.Stay, other, other);

    void ITriggerListener<TCollider>.TriggerExited(TCollider other)
    {
        if (TryRaise(_triggers.Exit, other, other))
            currentSceneObjectList.Remove(other.SceneObject);
    }

    void ICollisionListener<TCollider>.CollisionEntered(Collision<TCollider> collision) =>
        TryRaise(_collisions.Enter, collision, collision.Other);

    void ICollisionListener<TCollider>.CollisionStayed(Collision<TCollider> collision) =>
        TryRaise(_collisions.Stay, collision, collision.Other);

    void ICollisionListener<TCollider>.CollisionExited(Collision<TCollider> collision) =>
        TryRaise(_collisions.Exit, collision, collision.Other);

    private protected abstract TBody? BodyOf(TCollider collider);

    private bool TryRaise<TContact>(WiredEvent<TContact, TBody?> contactEvent, TContact contact, TCollider other)
    {
        if (!canHitSceneObject(other.SceneObject))
            return false;
        contactEvent.Invoke(contact, BodyOf(other));
        return true;
    }

    /// <summary>The three moments of one kind of contact.</summary>
    [Stored]
    private protected sealed class ContactEvents<TContact>
    {
        public WiredEvent<TContact, TBody?> Enter { get; } = new();

        public WiredEvent<TContact, TBody?> Stay { get; } = new();

        public WiredEvent<TContact, TBody?> Exit { get; } = new();
    }
}
