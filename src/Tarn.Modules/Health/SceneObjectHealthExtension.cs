using TarnCore;

namespace Tarn.Modules;

/// <summary>Reaches the health of the actor that an object belongs to; an object without any is left alone.</summary>
public static class SceneObjectHealthExtension
{
    public static HealthOwner? GetHealthOwner(this SceneObject? target) =>
        target.IsAlive() ? target.GetInParents<HealthOwner>() : null;

    /// <summary>The damage is credited to the root of the source's actor.</summary>
    public static void TakeDamageFrom(this SceneObject? target, float damage, SceneObject? source) =>
        target.GetHealthOwner()?.TakeDamageFrom(damage, source.GetOwner());

    public static void TakeDamage(this SceneObject? target, float damage) =>
        target.GetHealthOwner()?.TakeDamage(damage);

    public static void Heal(this SceneObject? target, float amount) => target.GetHealthOwner()?.Heal(amount);

    public static float GetLastTookDamage(this SceneObject? target) =>
        target.GetHealthOwner()?.lastTookDamage.Value ?? 0;
}
