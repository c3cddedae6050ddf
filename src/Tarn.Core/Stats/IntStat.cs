namespace TarnCore;

/// <summary>An integer that reads as (base + flat) × multiplier × amplifier. Its modifiers change silently.</summary>
public class IntStat(int value, int flat = 0, float multiplier = 1, float amplifier = 1) : IntVar(value)
{
    public int flat = flat;
    public float multiplier = multiplier;
    public float amplifier = amplifier;

    public IntStat()
        : this(0)
    {
    }

    /// <summary>Rounds halves to even and saturates at the integer's range; NaN reads 0.</summary>
    public override int Get() => int.CreateSaturating(MathF.Round((base.Get() + flat) * multiplier * amplifier));

    public void AddFlat(int amount) => flat += amount;

    public void SubtractFlat(int amount) => flat -= amount;

    public void AddMultiplier(float amount) => multiplier += amount;

    public void SubtractMultiplier(float amount) => multiplier -= amount;

    public void MultiplyAmplifier(float factor) => amplifier *= factor;

    public void DivideAmplifier(float divisor) => amplifier /= divisor;
}
