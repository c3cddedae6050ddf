using Lumavex.Engine.Graphics;

namespace TarnCore;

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
