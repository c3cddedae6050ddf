using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Lets a graph hear of the hits of a hit volume.</summary>
public static class HitBoxVisualScriptingExtension
{
    /// <summary>
    /// Tells the master's graphs of every contact that begins from now on, passing the other collider and its body.
    /// The master itself is ignored.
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
