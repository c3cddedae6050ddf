using TarnCore;

namespace Tarn.Modules;

/// <summary>An actor's health, kept between 0 and its maximum, and its death.</summary>
/// <remarks>
/// Death is decided in a validation of <see cref="health"/>, so whatever is to prevent it must add its own validation
/// before this component is created.
/// </remarks>
public class HealthOwner : Owner
{
    public FloatStat maxHealth = new(100);
    public FloatStat health = new(100);
    public ObservableVar<bool> isDead = new(false);

    /// <summary>How much health the last change took away, so healing counts as negative.</summary>
    public FloatVar lastTookDamage = new(0);

    /// <summary>The game time of the last change of health, either way.</summary>
    public FloatVar lastDamagedTime = new(0);

    public FloatVar lastDiedTime = new(0);
    public WiredEvent<SceneObject?> onTakeDamage = new();
    public WiredEvent<SceneObject?> onHeal = new();
    public WiredEvent onDeath = new();

    public void TakeDamage(float damage) => TakeDamageFrom(damage, null);

    public void TakeDamageFrom(float damage, SceneObject? source)
    {
        health.Subtract(damage);
        onTakeDamage.Invoke(source);
    }

    public void Heal(float heal) => HealFrom(heal, null);

    public void HealFrom(float heal, SceneObject? source)
    {
        health.Add(heal);
        onHeal.Invoke(source);
    }

    public void Revive()
    {
        health.Value = maxHealth;
        isDead.Value = false;
    }

    protected override void WhenCreated()
    {
        health.AddValidation(DieAtZero);
        health.AddValidation(Clamp);
        health.AddListener(RecordChange);
    }

    private void DieAtZero(Validatable<float> proposal)
    {
        if (proposal.Value is not <= 0)
            return;
        proposal.Value = 0;
        if (isDead)
            return;

        isDead.Value = true;
        onDeath.Invoke();
        lastDiedTime.Value = GameTime.Now;
    }

    private void Clamp(Validatable<float> proposal) => proposal.Value = MathF.Max(0, MathF.Min(proposal, maxHealth));

    private void RecordChange(float before, float after)
    {
        lastDamagedTime.Value = GameTime.Now;
        lastTookDamage.Value = before - after;
    }
}
