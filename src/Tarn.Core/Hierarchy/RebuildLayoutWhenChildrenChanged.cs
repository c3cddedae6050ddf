using Lumavex.Engine.UI;

namespace TarnCore;

/// <summary>Arranges its layout the moment its children change.</summary>
public sealed class RebuildLayoutWhenChildrenChanged : Component
{
    public void RebuildLayout() => LayoutGroup.Rebuild(Transform);

    protected override void WhenChildrenChanged() => RebuildLayout();
}
