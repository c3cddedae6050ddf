using TarnCore;

namespace Lumavex.Game;

/// <summary>Pulls every other attractor that is within its band of distances and lets itself be pulled.</summary>
public sealed class PhysicsAttractor : GravityBody
{
    // Listing only those that can be pulled keeps a step linear in the number of planets.
    private static readonly RunLocal<List<PhysicsAttractor>> Pullable = new(() => []);

    /// <summary>The mass while the body is kinematic.</summary>
    public readonly FloatVar customMass = new(1);
    public readonly FloatVar minDistance = new(0.25f);
    public readonly FloatVar maxDistance = new(10);
    public readonly BoolVar isAttracting = new(true);
    public readonly BoolVar unAttractableByOthers = new(true);

    protected override float KinematicMass => customMass.Value;

    public void SetUnAttractableByOthers(bool value) => unAttractableByOthers.Value = value;

    public void SetMinDistance(float value) => minDistance.Value = value;

    public void SetMaxDistance(float value) => maxDistance.Value = value;

    public void Attract(PhysicsAttractor objToAttract)
    {
        if (objToAttract.unAttractableByOthers.Value || !isAttracting.Value || objToAttract.isKinemetic)
            return;

        var offset = rb.Position - objToAttract.rb.Position;
        var distance = offset.Length();
        if (distance == 0)
            return;

        // The step's length is part of the force on purpose: every level is tuned to this scale.
        var force = PhysicsManager.instance.G * (mass * objToAttract.mass) / (distance * distance);
        objToAttract.rb.AddForce(offset.Direction() * (force * GameTime.StepDuration));
    }

    protected override void WhenCreated()
    {
        unAttractableByOthers.AddListener((_, _) => Enlist());
        Enlist();
    }

    protected override void WhenDestroyed() => Pullable.Value.Remove(this);

    protected override void PhysicsStep()
    {
        if (!isAttracting.Value)
            return;

        var position = rb.Position;
        foreach (var other in Pullable.Value)
        {
            if (other == this || !other.SceneObject.IsActive)
                continue;
            var distance = Vector2.Distance(position, other.Transform.Position2D);
            if (distance >= minDistance.Value && distance <= maxDistance.Value)
                Attract(other);
        }
    }

    private void Enlist()
    {
        Pullable.Value.Remove(this);
        if (this.IsAlive() && !unAttractableByOthers.Value)
            Pullable.Value.Add(this);
    }
}
