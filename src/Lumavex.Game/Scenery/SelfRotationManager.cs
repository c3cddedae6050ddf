/*
 * Gathers the SelfRotation and SelfRotationRange components below its object at creation, then
 * enables or disables them together.
 */
using TarnCore;

namespace Lumavex.Game;

/// <summary>Stops and starts everything that turned or swung below it when it was created.</summary>
public sealed class SelfRotationManager : Component
{
    public List<SelfRotation> selfRotations = [];
    public List<SelfRotationRange> selfRotationRanges = [];

    public void StopAllRotationInChildren() => SetAllEnabled(false);

    public void StartAllRotationInChildren() => SetAllEnabled(true);

    /// <summary>
    /// The search runs once, so a rotation placed below this object later is in neither list unless
    /// other code adds it.
    /// </summary>
    protected override void WhenCreated()
    {
        selfRotations = SceneObject.GetAllInChildren<SelfRotation>();
        selfRotationRanges = SceneObject.GetAllInChildren<SelfRotationRange>();
    }

    private void SetAllEnabled(bool enabled)
    {
        foreach (var rotation in selfRotations.Concat<Component>(selfRotationRanges))
            rotation.Enabled = enabled;
    }
}
