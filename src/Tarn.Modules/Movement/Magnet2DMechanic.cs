using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Pulls the 2D bodies around it, once for each of their colliders in reach.</summary>
public class Magnet2DMechanic : Component
{
    public FloatStat attractionForce = new(10);
    public FloatStat attractionRadius = new(5);

    /// <summary>Whether it pulls at every physics step, and not only when told to.</summary>
    public bool alwaysActivated;

    public WiredEvent onAttract = new();

    private readonly List<Collider2D> _nearby = [];

    public void AttractNearbyRigidbodies()
    {
        if (!SceneObject.IsActiveSelf)
            return;

        var own = Get<Rigidbody2D>();
        Physics2D.OverlapCircle(Transform.Position2D, attractionRadius, LayerMask.All, _nearby);
        foreach (var collider in _nearby)
        {
            if (collider.AttachedBody is { } body && body != own)
                body.AddForce(body.Transform.DirectionTo(Transform).AsVector2() * attractionForce.Value);
        }
        onAttract.Invoke();
    }

    protected override void PhysicsStep()
    {
        if (alwaysActivated)
            AttractNearbyRigidbodies();
    }
}
