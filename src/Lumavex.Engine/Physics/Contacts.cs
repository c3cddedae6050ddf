namespace Lumavex.Engine.Physics;

/// <summary>What the colliders of both physics worlds have in common.</summary>
public abstract class ColliderBase : Component
{
    /// <summary>A trigger reports what overlaps it and pushes nothing away.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The object of the body that the collider moves with, if there is one.</summary>
    internal abstract SceneObject? BodyObject { get; }
}

/// <summary>
/// Told of overlaps in which either collider is a trigger, on the collider's object and on its body's. One of the two
/// bodies must be dynamic. A disabled component is told too.
/// </summary>
public interface ITriggerListener<TCollider> where TCollider : ColliderBase
{
    void TriggerEntered(TCollider other) { }

    /// <summary>At each later physics step of the overlap.</summary>
    void TriggerStayed(TCollider other) { }

    /// <summary>Also when the other collider was disabled or destroyed.</summary>
    void TriggerExited(TCollider other) { }
}

/// <summary>Like <see cref="ITriggerListener{TCollider}"/>, for two solid colliders.</summary>
public interface ICollisionListener<TCollider> where TCollider : ColliderBase
{
    void CollisionEntered(Collision<TCollider> collision) { }

    void CollisionStayed(Collision<TCollider> collision) { }

    void CollisionExited(Collision<TCollider> collision) { }
}

/// <summary>A contact between solid colliders, seen from one side.</summary>
public readonly record struct Collision<TCollider>(TCollider Own, TCollider Other) where TCollider : ColliderBase
{
    /// <summary>The object of the other body, or of the other collider when it has no body.</summary>
    public SceneObject OtherBodyObject => Other.BodyObject ?? Other.SceneObject;
}
