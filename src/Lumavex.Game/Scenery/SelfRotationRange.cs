namespace Lumavex.Game;

/// <summary>Swings its object to and fro about the angle at which it starts. All angles are in degrees.</summary>
public sealed class SelfRotationRange : Component
{
    public float minDelta = -15;
    public float maxDelta = 15;
    public float rotationSpeed = 35;
    public float initialRotation;
    public bool rotatingTowardsMax = true;

    protected override void BeforeFirstFrame() => initialRotation = Transform.Angle;

    protected override void PhysicsStep()
    {
        var delta = Angles.Delta(initialRotation, Transform.Angle);
        var step = rotationSpeed * GameTime.StepDuration;
        if (rotatingTowardsMax ? delta < maxDelta : delta > minDelta)
            Transform.Rotate(new Vector3(0, 0, rotatingTowardsMax ? step : -step));
        else
            rotatingTowardsMax = !rotatingTowardsMax;
    }
}
