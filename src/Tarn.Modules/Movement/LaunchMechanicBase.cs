using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Throws a 2D body in a direction, keeping a share of the velocity that it had.</summary>
public abstract class LaunchMechanicBase : Mechanic
{
    /// <summary>The share kept when the body does not move along the launch (X), and when it does (Y).</summary>
    public Vector2 originalVelocityMultiplierRange = Vector2.One;

    public WiredEvent onLaunch = new();

    /// <param name="body">An object with a 2D body, or any of its components.</param>
    /// <param name="direction">Taken as it is: its length scales the speed.</param>
    /// <returns>False when the mechanic's object is switched off.</returns>
    private protected bool TryLaunch(object? body, Vector2 direction, float speed)
    {
        if (!SceneObject.IsActiveSelf)
            return false;

        var launched = body.RequireSceneObject().Require<Rigidbody2D>();
        var along = Math.Clamp(Vector2.Dot(direction, launched.Velocity), 0, 1);
        var kept = float.Lerp(originalVelocityMultiplierRange.X, originalVelocityMultiplierRange.Y, along);
        launched.Velocity = kept * launched.Velocity + direction * speed;
        onLaunch.Invoke();
        return true;
    }
}
