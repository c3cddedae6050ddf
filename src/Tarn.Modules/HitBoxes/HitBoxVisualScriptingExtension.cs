using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Lets a graph hear of the hits of a hit volume.</summary>
public static class HitBoxVisualScriptingExtension
{
    /// <summary>
    /// From now on each trigger entry and each new collision triggers the custom event on the master, with the other
    /// collider and its body. The master itself is never a hit.
    /// </summary>
    public static void RegisterCustomEventOnHit(this HitBox hitBox, SceneObject master, string customEventId)
    {
        Forward(hitBox.onTriggerEnter, hitBox.onCollisionEnter, master, customEventId);
        hitBox.ignoreSceneObjects.Add(master);
    }

    /// <inheritdoc cref="RegisterCustomEventOnHit(HitBox, SceneObject, string)"/>
    public static void RegisterCustomEventOnHit(this HitBox2D hitBox, SceneObject master, string customEventId)
    {
        Forward(hitBox.onTriggerEnter2D, hitBox.onCollisionEnter2D, master, customEventId);
        hitBox.ignoreSceneObjects.Add(master);
    }

    private static void Forward<TCollider, TBody>(
        WiredEvent<TCollider, TBody> entered,
        WiredEvent<Collision<TCollider>, TBody> collided,
        SceneObject master,
        string customEventId)
        where TCollider : ColliderBase
    {
        entered.AddListener((other, body) =>
        {
            master.TriggerCustomEvent(customEventId, other, body);
            Log.Info(customEventId);
        });
        collided.AddListener((collision, body) => master.TriggerCustomEvent(customEventId, collision.Other, body));
    }
}
