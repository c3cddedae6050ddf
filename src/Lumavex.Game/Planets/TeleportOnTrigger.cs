using Lumavex.Engine.Physics;
using TarnCore;

namespace Lumavex.Game;

/// <summary>Moves the body that touches it to an exit, from where it flies on in the same direction.</summary>
public sealed class TeleportOnTrigger : Component, ITriggerListener<Collider2D>
{
    private const float CoastSeconds = 0.05f;
    private const float ExitRestSeconds = 0.5f;

    public LayerMask targetLayer;

    /// <summary>The exit, whose object must carry an attractor.</summary>
    public Transform? outTransform;
    public readonly FloatVar velocityMultiplier = new(1);
    public readonly WiredEvent onTeleport = new();

    public void TriggerEntered(Collider2D other)
    {
        if (other.AttachedBody is not { } body || !targetLayer.Contains(body.SceneObject.Layer)
            || !outTransform.IsAlive())
            return;

        // Looked up first, so that a faulty exit cannot leave the body kinematic for good.
        var exit = outTransform.Require<PhysicsAttractor>();
        body.Transform.Position = outTransform.Position;
        Log.Info($"other.attachedRigidbody.velocity 1: {body.Velocity}");
        body.Velocity *= velocityMultiplier.Value;
        body.IsKinematic = true;
        Log.Info($"other.attachedRigidbody.velocity 2: {body.Velocity}");
        onTeleport.Invoke();
        exit.Enabled = false;

        RunLaterOn(body, static body => body.IsKinematic = false, CoastSeconds);
        RunLaterOn(exit, static exit => exit.Enabled = true, ExitRestSeconds);
    }

    private static void RunLaterOn<T>(T target, Action<T> action, float seconds) where T : Component =>
        TarnUtils.RunAfterSeconds(
            () =>
            {
                if (target.IsAlive())
                    action(target);
            },
            seconds);
}
