using Lumavex.Engine.Physics;
using TarnCore;

namespace Lumavex.Game;

/// <summary>Frees the body that touches it from gravity for a while.</summary>
public sealed class GhostOnTrigger : Planet, ITriggerListener<Collider2D>
{
    public readonly FloatVar ghostDuration = new(1);

    public void TriggerEntered(Collider2D other) =>
        other.AttachedBody?.Get<GhostMechanic>()?.TryGhost(ghostDuration.Value);
}

/// <summary>Shields the body that touches it for a while.</summary>
public sealed class ShieldOnTrigger : Planet, ITriggerListener<Collider2D>
{
    public readonly FloatVar shieldDuration = new(1);

    public void TriggerEntered(Collider2D other) =>
        other.AttachedBody?.Get<ShieldMechanic>()?.TryShield(shieldDuration.Value);
}
