namespace TarnCore;

/// <summary>A float that reads as (base + flat) × multiplier × amplifier. Setting it stores the base.</summary>
/// <remarks>
/// A change of modifiers or links raises only the wired event, with the computed values, even when they are equal.
/// A change of a linked value raises nothing.
/// </remarks>
public class FloatStat(float value, float flat = 0, float multiplier = 1, float amplifier = 1) : FloatVar(value)
{
    public float flat = flat;
    public float multiplier = multiplier;
    public float amplifier = amplifier;
    public List<FloatStatLink> linkedFLatFloatStats = [];
    public List<FloatStatLink> linkedMultiplierFloatStats = [];
    public List<FloatStatLink> linkedAmplifierFloatStats = [];

    public FloatStat()
        : this(0)
    {
    }

    public override float Get() =>
        (base.Get() + flat + Sum(linkedFLatFloatStats))
        * (multiplier + Sum(linkedMultiplierFloatStats))
        * (amplifier * Product(linkedAmplifierFloatStats));

    public void AddFlat(float amount) => Modify(ref flat, flat + amount);

    public void SubtractFlat(float amount) => Modify(ref flat, flat - amount);

    public void AddMultiplier(float amount) => Modify(ref multiplier, multiplier + amount);

    public void SubtractMultiplier(float amount) => Modify(ref multiplier, multiplier - amount);

    public void MultiplyAmplifier(float factor) => Modify(ref amplifier, amplifier * factor);

    public void DivideAmplifier(float divisor) => Modify(ref amplifier, amplifier / divisor);

    public FloatStatLink LinkFloatVar(
        FloatVar affector, FloatStatLinkType type, float flat = 0, float multiplier = 1, float min = 0, float max = 100)
    {
        var before = Get();
        var link = new FloatStatLink(affector, flat, multiplier, min, max);
        LinksOf(type)?.Add(link);
        onChanged.Invoke(before, Get());
        return link;
    }

    /// <summary>
    /// Removes the first link with these settings and this very affector, or else one whose affector reads the same.
    /// </summary>
    public void UnlinkFloatVar(
        FloatVar affector, FloatStatLinkType type, float flat = 0, float multiplier = 1, float min = 0, float max = 100)
    {
        var before = Get();
        if (LinksOf(type) is { } links)
        {
            var alike = links.FindAll(
                link => (link.flat, link.multiplier, link.min, link.max) == (flat, multiplier, min, max));
            var match = alike.Find(link => ReferenceEquals(link.floatStat, affector))
                ?? alike.Find(link => link.floatStat == affector);
            if (match is not null)
                links.Remove(match);
        }
        onChanged.Invoke(before, Get());
    }

    private static float Sum(List<FloatStatLink> links)
    {
        var sum = 0f;
        foreach (var link in links)
            sum += link.Value;
        return sum;
    }

    private static float Product(List<FloatStatLink> links)
    {
        var product = 1f;
        foreach (var link in links)
            product *= link.Value;
        return product;
    }

    private List<FloatStatLink>? LinksOf(FloatStatLinkType type) => type switch
    {
        FloatStatLinkType.Flat => linkedFLatFloatStats,
        FloatStatLinkType.Multiplier => linkedMultiplierFloatStats,
        FloatStatLinkType.Amplifier => linkedAmplifierFloatStats,
        _ => null,
    };

    private void Modify(ref float modifier, float value)
    {
        var before = Get();
        modifier = value;
        onChanged.Invoke(before, Get());
    }
}
