/*
 * Draws long chains of hops from a seed and checks that they repeat, grow harder and stay fair.
 * Fair means that the catch rings of nearby hops do not overlap and that no hazard comes within a
 * body's radius of a ring.
 */
namespace Lumavex.Game.Tests;

public sealed class HopChainTests
{
    [Fact]
    public void ASeedGivesOneChainWhichGrowsHarder()
    {
        var hops = Draw(seed: 5, count: 120);
        Assert.Equal(hops, Draw(seed: 5, count: 120));
        Assert.NotEqual(hops, Draw(seed: 6, count: 120));

        var (early, late) = (hops[..6], hops[80..]);
        Assert.All(early, hop => Assert.Null(hop.Hazard));
        // Hops without a hazard give null, which OfType drops, so three real kinds must appear.
        Assert.Equal(3, late.Select(hop => hop.Hazard?.GetType()).OfType<Type>().Distinct().Count());
        Assert.True(late.Min(hop => hop.Length) > early.Max(hop => hop.Length));
        Assert.True(late.Max(hop => hop.Catch) < early.Min(hop => hop.Catch));
    }

    [Fact]
    public void ADayOfHopsStaysNearTheOriginAndNoHazardReachesARing()
    {
        var hops = Draw(seed: 1, count: 40_000);
        // Starts at 8 so that each hop checked has eight before it to compare with.
        for (var i = 8; i < hops.Count; i++)
        {
            Assert.InRange(hops[i].From.Length(), 90, 150);
            foreach (var earlier in hops[(i - 8)..i])
            {
                Assert.True(Vector2.Distance(earlier.From, hops[i].From) > Catch(earlier) + Catch(hops[i]), $"Hop {i}");
                Assert.True(Gap(earlier.Hazard, hops[i]) > 0 && Gap(hops[i].Hazard, earlier) > 0, $"Hop {i}");
            }
            Assert.True(Gap(hops[i].Hazard, hops[i]) > 0, $"Hop {i}");
        }
    }

    private static float Catch(Hop hop) => hop.Catch;

    /// <summary>
    /// The room left between a hazard and a ring after a body's radius is taken off; above 0 is
    /// clear. A patrol counts at its closest point on the circle round its hub: with the hub 10
    /// away, a circle of 3 and a radius of 1, 6 remain before the ring and the body are subtracted.
    /// </summary>
    private static float Gap(Hazard? hazard, Hop hop) => -Catch(hop) - FlyingBody.Radius + hazard switch
    {
        null => float.PositiveInfinity,
        Maw => Vector2.Distance(hazard.At, hop.From) - Maw.Reach,
        Patrol { Hub: var hub } => Vector2.Distance(hub, hop.From) - Vector2.Distance(hub, hazard.At) - hazard.Radius,
        _ => Vector2.Distance(hazard.At, hop.From) - hazard.Radius,
    };

    private static List<Hop> Draw(int seed, int count)
    {
        var chain = new HopChain(seed);
        return [.. Enumerable.Range(0, count).Select(_ => chain.Next())];
    }
}
