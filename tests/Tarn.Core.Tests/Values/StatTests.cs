/*
 * Checks how a stat computes its value from a base, its modifiers and linked variables, and how it
 * reports changes. Flat amounts are added to the base, and the sum is scaled by the multiplier and
 * the amplifier. Links are read live, and unlinking has to pick the right one among similar links.
 */
namespace Tarn.Core.Tests;

public sealed class StatTests : SceneTest
{
    [Fact]
    public void LinksFeedTheirModifiersLiveAndClamped()
    {
        var (stat, affector) = (new FloatStat(10, flat: 5, multiplier: 2), new FloatVar(3));
        stat.LinkFloatVar(affector, FloatStatLinkType.Flat);
        stat.LinkFloatVar(new FloatVar(1), FloatStatLinkType.Multiplier);
        stat.LinkFloatVar(new FloatVar(0), FloatStatLinkType.Amplifier, flat: 1, multiplier: 0.5f);
        // Flat links add up to 10 + 5 + 3 = 18, the multipliers to 2 + 1 = 3, and the amplifier
        // link gives (0 + 1) * 0.5, so 18 * 3 * 0.5 = 27.
        Assert.Equal(27, stat.Value);

        affector.Set(250);
        // The linked 250 counts as 100, giving 10 + 5 + 100 = 115; the later -4 counts as 0.
        Assert.Equal(115 * 1.5f, stat.Value);
        affector.Set(-4);
        Assert.Equal(15 * 1.5f, stat.Value);
    }

    [Fact]
    public void ModifiersReportComputedValuesToTheWiredEventOnlyAndWritesReportBases()
    {
        var stat = new FloatStat(10, multiplier: 2);
        Hear(stat.onChanged);
        stat.AddListener((old, now) => Note("listener", old, now));

        stat.AddFlat(5);
        stat.AddMultiplier(0);
        // Add starts from the computed 30 and stores 31 as the new base, so the value becomes (31
        // + 5) * 2 = 72, while the events report the bases 10 and 31.
        stat.Add(1);

        AssertHeard("onChanged 20 30", "onChanged 30 30", "listener 10 31", "onChanged 10 31");
        Assert.Equal(72, stat.Value);
    }

    [Fact]
    public void UnlinkingPrefersTheVeryAffectorToOneThatReadsTheSame()
    {
        var (stat, first, second) = (new FloatStat(), new FloatVar(3), new FloatVar(3));
        var kept = stat.LinkFloatVar(first, FloatStatLinkType.Flat);
        stat.LinkFloatVar(second, FloatStatLinkType.Flat);

        stat.UnlinkFloatVar(second, FloatStatLinkType.Flat);
        // The differing minimum means that this does not match the link, so it stays.
        stat.UnlinkFloatVar(first, FloatStatLinkType.Flat, min: 1);
        Assert.Same(kept, Assert.Single(stat.linkedFLatFloatStats));

        // This variable was never linked, but it reads 3 as the linked one does, and that is
        // enough when the very affector is not found.
        stat.UnlinkFloatVar(new FloatVar(3), FloatStatLinkType.Flat);
        Assert.Empty(stat.linkedFLatFloatStats);
    }

    [Theory]
    [InlineData(1, 2.5f, 2)]
    [InlineData(3, 2.5f, 8)]
    [InlineData(-1, 2.5f, -2)]
    [InlineData(1, 1e20f, int.MaxValue)]
    [InlineData(1, float.PositiveInfinity, int.MaxValue)]
    [InlineData(-1, float.PositiveInfinity, int.MinValue)]
    [InlineData(1, float.NaN, 0)]
    public void AnIntegerStatRoundsToEvenAndSaturates(int value, float multiplier, int expected) =>
        Assert.Equal(expected, new IntStat(value, multiplier: multiplier).Value);
}
