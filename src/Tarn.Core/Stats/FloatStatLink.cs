namespace TarnCore;

/// <summary>Which modifier of a <see cref="FloatStat"/> a link feeds.</summary>
public enum FloatStatLinkType
{
    Flat = 0,
    Multiplier = 1,
    Amplifier = 2,
}

/// <summary>Feeds another value, shifted, scaled and clamped, into a <see cref="FloatStat"/>.</summary>
[Stored]
public sealed class FloatStatLink(
    FloatVar floatStat, float flat, float multiplier = 1, float min = 0, float max = float.MaxValue)
{
    public FloatVar floatStat = floatStat;
    public float flat = flat;
    public float multiplier = multiplier;
    public float min = min;
    public float max = max;

    /// <summary>A link for scene content, with a value of its own.</summary>
    public FloatStatLink()
        : this(new FloatVar(0), flat: 0, max: 100)
    {
    }

    public float Value
    {
        get
        {
            // Not Math.Clamp, which throws when the bounds are crossed.
            var product = (floatStat + flat) * multiplier;
            return product < min ? min : product > max ? max : product;
        }
    }
}
