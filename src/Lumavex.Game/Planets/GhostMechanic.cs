/*
 * Makes the body's attractor unpullable while isGhosted is true; TimedState counts the time down
 * and calls WhenSwitched on a change.
 */
using TarnCore;

namespace Lumavex.Game;

/// <summary>While it is on, nothing pulls the body.</summary>
public sealed class GhostMechanic : TimedState
{
    public readonly BoolVar isGhosted = new(false);
    public readonly WiredEvent onGhosted = new();
    public readonly WiredEvent onUnGhosted = new();

    protected override BoolVar IsOn => isGhosted;

    public void TryGhost(float duration) => Grant(duration);

    protected override void WhenSwitched(bool isOn)
    {
        // Done before the events, so their listeners find the pull already switched.
        attractor?.SetUnAttractableByOthers(isOn);
        (isOn ? onGhosted : onUnGhosted).Invoke();
    }
}
