namespace TarnCore;

/// <summary>Holds chosen axes of its object's world position at what they were before the first frame.</summary>
public sealed class PositionLimiter : TarnBehaviour
{
    public bool lockX;
    public bool lockY;
    public bool lockZ;
    public Vector3 initialPosition;

    protected override void BeforeFirstFrame() => initialPosition = Transform.Position;

    protected override void AfterUpdate() =>
        Transform.Position = Transform.Position.WithAxesOf(initialPosition, lockX, lockY, lockZ);
}
