using Lumavex.Engine.UI;

namespace TarnCore;

/// <summary>Keeps its object where it is in the world while its parent moves.</summary>
public class VirtualPosition : TarnBehaviour
{
    private const float LeastSquaredMove = 1e-10f;

    public Vector3 lastParentPosition;

    public Transform? parent => Transform.Parent;

    private Vector3 ParentPosition =>
        parent?.Position ?? throw new InvalidOperationException($"\"{Name}\" has no parent to ignore.");

    /// <summary>
    /// Has the nearest layout group arrange its children at once when they change, not after the frame.
    /// </summary>
    public void EnsureLayoutGroup() =>
        SceneObject.GetInParents<LayoutGroup>()?.SceneObject.GetOrAddComponent<RebuildLayoutWhenChildrenChanged>();

    public void CheckParentPositionChanged()
    {
        var now = ParentPosition;
        if (Vector3.DistanceSquared(now, lastParentPosition) is not < LeastSquaredMove)
            OnParentPositionChanged(lastParentPosition, now);
        lastParentPosition = now;
    }

    public void OnParentPositionChanged(Vector3 oldPosition, Vector3 newPosition) =>
        Transform.Position -= newPosition - oldPosition;

    protected override void WhenEnabled()
    {
        EnsureLayoutGroup();
        lastParentPosition = ParentPosition;
    }

    protected override void BeforeFirstFrame() => lastParentPosition = ParentPosition;

    protected override void Update() => CheckParentPositionChanged();

    protected override void AfterUpdate() => CheckParentPositionChanged();
}

/// <inheritdoc/>
public sealed class IgnoreParentPosition : VirtualPosition;
