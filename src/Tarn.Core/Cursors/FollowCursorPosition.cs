using Lumavex.Engine.Graphics;

namespace TarnCore;

/// <summary>Keeps its object under the mouse, at the object's own depth.</summary>
public sealed class FollowCursorPosition : Component
{
    protected override void PhysicsStep() => Follow();

    protected override void Update() => Follow();

    protected override void AfterUpdate() => Follow();

    private void Follow()
    {
        if (Camera.Main is { } camera)
            Transform.Position2D = camera.ScreenToWorld(Input.MousePosition);
    }
}
