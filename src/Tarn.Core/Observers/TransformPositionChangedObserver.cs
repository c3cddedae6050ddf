/*
 * Compares the target's position with the one last seen and raises an event when they differ
 * enough. Update and PhysicsStep both call CheckIn, which ignores the one that mode does not name.
 */
namespace TarnCore;

/// <summary>Reports a transform's world position whenever it has moved, starting from the origin.</summary>
public sealed class TransformPositionChangedObserver : Component
{
    /// <summary>
    /// Compared with a squared distance, so it amounts to a move of about 0.00001.
    /// </summary>
    private const float LeastSquaredMove = 9.9999994e-11f;

    public Transform? targetTransform;
    public Mode mode = Mode.Update;
    public Vector3 lastPosition;
    public WiredEvent<Vector3> onPositionChanged = new();

    public enum Mode
    {
        Update = 0,
        PhysicsStep = 1,
    }

    protected override void PhysicsStep() => CheckIn(Mode.PhysicsStep);

    protected override void Update() => CheckIn(Mode.Update);

    private void CheckIn(Mode moment)
    {
        if (mode != moment || !targetTransform.IsAlive())
            return;
        var position = targetTransform.Position;
        // Written as "is not <" so that a NaN distance also counts as a move, which >= would not
        // allow.
        if (Vector3.DistanceSquared(position, lastPosition) is not < LeastSquaredMove)
            onPositionChanged.Invoke(position);
        lastPosition = position;
    }
}
