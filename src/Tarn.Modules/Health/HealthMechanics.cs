using TarnCore;

namespace Tarn.Modules;

/// <summary>Heals the target that a skill, graph or event hands it.</summary>
public sealed class HealMechanic : Mechanic
{
    public WiredEvent<HealthOwner, float> onExecuted = new();
    public FloatStat amount = new();

    public void Heal(object? target)
    {
        if (target.GetSceneObject().GetHealthOwner() is not { } owner)
            return;
        owner.HealFrom(amount, SceneObject);
        onExecuted.Invoke(owner, amount);
    }
}

/// <summary>Damages the target that a skill, graph or event hands it.</summary>
public sealed class TakeDamageMechanic : Mechanic
{
    /// <summary>Raised before the damage is dealt, so a listener may still change it.</summary>
    public WiredEvent<HealthOwner, float> onExecuted = new();

    public FloatStat damage = new();

    /// <summary>For listeners; health itself knows no armour.</summary>
    public FloatStat ignoreArmor = new();

    public void TakeDamage(object? target)
    {
        if (target.GetSceneObject().GetHealthOwner() is not { } owner)
            return;
        onExecuted.Invoke(owner, damage);
        owner.TakeDamageFrom(damage, SceneObject);
    }
}

/// <summary>Destroys the target that a skill, graph or event hands it.</summary>
public sealed class DestroyMechanic : Mechanic
{
    public void DestroyTarget(object? target) => target.GetSceneObject()?.Destroy();
}
