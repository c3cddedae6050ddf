namespace TarnCore;

/// <summary>Lets only its object's own turns change its world rotation. The object needs a renderer.</summary>
public class VirtualRotation : TarnBehaviour
{
    /// <summary>The world rotation that is kept.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>The local rotation as this component left it; any difference is the object's own turn.</summary>
    public Quaternion localRotation = Quaternion.Identity;

    public Quaternion deltaRotation = Quaternion.Identity;

    public void AddDeltaRotation()
    {
        deltaRotation = Quaternion.Inverse(localRotation) * Transform.LocalRotation;
        localRotation = Transform.LocalRotation;
        rotation = Quaternion.Normalize(rotation * deltaRotation);
    }

    public void ApplyVirtualRotation()
    {
        // Read back rather than worked out, so that rounding is never mistaken for a turn.
        Transform.Rotation = rotation;
        localRotation = Transform.LocalRotation;
    }

    protected override void BeforeFirstFrame() =>
        (rotation, localRotation) = (Transform.Rotation, Transform.LocalRotation);

    protected override void BeforeRender()
    {
        AddDeltaRotation();
        ApplyVirtualRotation();
    }
}

/// <inheritdoc/>
public sealed class IgnoreParentRotation : VirtualRotation;
