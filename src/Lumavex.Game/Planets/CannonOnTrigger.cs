/*
 * Moves a touching body to the muzzle and replaces its motion with a shot, provided that its layer
 * is in the target mask.
 */
using Lumavex.Engine.Physics;
using TarnCore;

namespace Lumavex.Game;

/// <summary>Fires whatever body touches it from its muzzle, along its right axis.</summary>
public sealed class CannonOnTrigger : Planet, ITriggerListener<Collider2D>
{
    public LayerMask targetLayer;
    public readonly FloatVar shootSpeed = new(0);
    public readonly FloatVar shootForwardOffset = new(0);
    public readonly WiredEvent onShoot = new();

    public void TriggerEntered(Collider2D other)
    {
        if (!targetLayer.Contains(other.SceneObject.Layer) || other.AttachedBody is not { } body)
            return;

        var barrel = Transform.Right.AsVector2();
        body.Position = Transform.Position2D + barrel * shootForwardOffset.Value;
        // Old motion would add to the shot. From rest, mass 2 at shootSpeed 5 gets impulse 10, so
        // it leaves at 10 / 2 = 5.
        body.Velocity = Vector2.Zero;
        body.AddForce(barrel * (body.Mass * shootSpeed.Value), ForceMode2D.Impulse);
        onShoot.Invoke();
    }
}
