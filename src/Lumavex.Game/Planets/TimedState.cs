using TarnCore;

namespace Lumavex.Game;

/// <summary>A state of the body that runs out by physics steps; granting it again adds to the time.</summary>
public abstract class TimedState : Component
{
    public PhysicsAttractor? attractor;

    /// <summary>In seconds.</summary>
    public readonly FloatVar remainingTime = new(0);

    protected abstract BoolVar IsOn { get; }

    public void Reset()
    {
        remainingTime.Value = 0;
        IsOn.Value = false;
    }

    protected void Grant(float duration)
    {
        remainingTime.Value += duration;
        IsOn.Value = true;
    }

    protected abstract void WhenSwitched(bool isOn);

    protected override void WhenCreated()
    {
        attractor = Get<PhysicsAttractor>();
        IsOn.onChanged.AddListener((_, isOn) => WhenSwitched(isOn));
    }

    protected sealed override void PhysicsStep()
    {
        if (!IsOn.Value)
            return;
        remainingTime.Value -= GameTime.StepDuration;
        if (remainingTime.Value <= 0)
            Reset();
    }
}
