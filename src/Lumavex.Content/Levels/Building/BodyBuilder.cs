using Lumavex.Engine.Physics;
using Lumavex.Game;
using Tarn.Modules;

namespace Lumavex.Content;

/// <summary>Builds the flying body.</summary>
public static class BodyBuilder
{
    /// <summary>A body that waits for its launch. It has no bounds until it is given a field.</summary>
    /// <param name="dressed">False leaves out all that is only seen or heard.</param>
    public static FlyingBody Add(SceneObject parent, bool dressed = true) => SceneObject.BuildWhole(() =>
    {
        PhysicsManager.instance.G = Playfield.G;

        var root = parent.AddChild("Body");
        var rigidbody = root.Add(new Rigidbody2D { IsKinematic = true });
        root.Add(new PhysicsAttractor { isAttracting = { Value = false }, unAttractableByOthers = { Value = false } });

        // On a child, or the orbiter would find the body itself to be the nearest attractor.
        var hull = root.AddChild("Hull");
        hull.Add(new CircleCollider2D { Radius = FlyingBody.Radius });
        root.Layer = hull.Layer = Playfield.BodyLayer;

        var shield = root.Add<ShieldMechanic>();
        var health = root.Add<HealthOwner>();
        var ghost = root.Add<GhostMechanic>();
        // Its circle reaches as far as the hull, so an orbit planet's collider marks where the body's centre is caught.
        var orbiter = root.Add(new SafeOrbiter { detectionRadius = FlyingBody.Radius, Enabled = false });
        var body = root.Add(
            new FlyingBody { Rigidbody = rigidbody, Health = health, Shield = shield, Orbiter = orbiter, Ghost = ghost });
        root.Add(new RotationFollowVelocity2D { rb = rigidbody });

        // Turning ghost lets go of an orbit, so that the body is not left circling a planet that no longer pulls it.
        ghost.onGhosted.Wire(body.Release);

        if (dressed)
            Wardrobe.Dress(body);
        return body;
    });
}
