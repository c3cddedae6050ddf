/*
 * Each value is immutable: With and Without return a changed copy.
 */
namespace Lumavex.Engine;

/// <summary>A set of the 32 layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask None => new(0);

    /// <summary>
    /// In two's complement -1 has all 32 bits set, including the sign bit that stands for layer 31.
    /// </summary>
    public static LayerMask All => new(-1);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var mask = None;
        foreach (var layer in layers)
            mask = mask.With(layer);
        return mask;
    }

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Value | (1 << layer));

    public LayerMask Without(int layer) => new(Value & ~(1 << layer));
}
