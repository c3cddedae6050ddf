using Lumavex.Engine.Graphics;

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

/// <summary>Turns its object toward a perspective camera, or along the view of any other.</summary>
public sealed class AlwaysFaceCamera : Component
{
    /// <summary>Stays upright under a perspective camera.</summary>
    public bool ignoreY = true;

    protected override void Update()
    {
        if (Camera.Main is not { } camera)
            return;
        var toCamera = camera.Transform.Position - Transform.Position;
        if (ignoreY)
            toCamera.Y = 0;
        Transform.Rotation = Angles.LookingAlong(camera.IsPerspective ? toCamera : camera.Transform.Forward);
    }
}
