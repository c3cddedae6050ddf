using Tarn.Modules;
using TarnCore;

namespace Lumavex.Game;

/// <summary>
/// While it is on, the body survives one fatal blow. Make it before the health, so that it is asked first.
/// </summary>
public sealed class ShieldMechanic : TimedState
{
    private const float HealthLeft = 2;

    public readonly BoolVar isShielded = new(false);
    public readonly WiredEvent onShielded = new();
    public readonly WiredEvent onUnShielded = new();

    protected override BoolVar IsOn => isShielded;

    public void TryShield(float duration) => Grant(duration);

    public void ValidateHealth(Validatable<float> health)
    {
        if (!isShielded.Value || health.Value > 0)
            return;
        health.Value = HealthLeft;
        Reset();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        SceneObject.GetInParents<HealthOwner>()?.health.AddValidation(ValidateHealth);
    }

    protected override void WhenSwitched(bool isOn) => (isOn ? onShielded : onUnShielded).Invoke();
}
