namespace TarnCore;

/// <summary>
/// Tracks its object's own changes of scale; the parent's still applies. The object needs a renderer.
/// </summary>
public class VirtualScale : Component
{
    /// <summary>The local scale that is kept.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>The local scale as this component left it; any difference is the object's own change.</summary>
    public Vector3 localScale = Vector3.One;

    public Vector3 deltaScale = Vector3.One;

    public void AddDeltaScale()
    {
        // No factor leads away from 0, so a flattened axis starts afresh instead of turning NaN.
        var (now, wasFlat) = (Transform.LocalScale, Vector3.IsZero(localScale));
        deltaScale = Vector3.ConditionalSelect(wasFlat, Vector3.One, now / localScale);
        scale = Vector3.ConditionalSelect(wasFlat, now, scale * deltaScale);
        localScale = now;
    }

    public void ApplyVirtualScale() => Transform.LocalScale = localScale = scale;

    protected override void BeforeFirstFrame() => scale = localScale = Transform.LocalScale;

    protected override void BeforeRender()
    {
        AddDeltaScale();
        ApplyVirtualScale();
    }
}

/// <inheritdoc/>
public sealed class IgnoreParentScale : VirtualScale;
