/*
 * Checks weighted drawing, directly on the weighted lists and through the randomizers that raise
 * events for what they draw. The constructor seeds the shared random source before each test, so
 * the draws repeat. The tests then exhaust limited stock and look at what is left, either by
 * drawing again or by resetting.
 */
namespace Tarn.Core.Tests;

public sealed class RandomizerTests : SceneTest
{
    public RandomizerTests() => GameRandom.Seed(1);

    [Fact]
    public void DrawsFollowTheWeightsAndRepeatWithTheSeed()
    {
        var list = new WeightedList<char>();
        list.Add('A', weight: 3, stockCount: -1, allowSameInOneDraw: true);
        list.Add('B', weight: 1, stockCount: -1, allowSameInOneDraw: true);
        // A and B are drawn 3 to 1, so about 1500 of 2000 draws give A. A stock of -1 does not run
        // out, while C with -2 stays out of the draw despite the largest weight.
        list.Add('C', weight: 50, stockCount: -2);

        var drawn = list.GetRandomItems(2000);
        GameRandom.Seed(1);

        Assert.Equal(drawn, list.GetRandomItems(2000));
        Assert.InRange(drawn.Count(item => item == 'A'), 1420, 1580);
        Assert.DoesNotContain('C', drawn);
    }

    [Fact]
    public void StockRunsOutUntilTheRandomizerIsReset()
    {
        // There is one indexed event, so the second result raises just the common event.
        var randomizer = new Randomizer<string> { onRandomizedForEachIndex = { new() } };
        randomizer.itemList.Add("likely", weight: 1000, stockCount: 2);
        randomizer.itemList.Add("rare", weight: 0.001f);
        Hear(Place(randomizer).onRandomizedForEach);
        Hear(randomizer.onRandomizedForEachIndex[0], "first");

        // Without repeats in one draw, asking for three gives two results. That leaves one
        // "likely" and no "rare", so one more single draw succeeds and the next throws.
        randomizer.Randomize(3);
        AssertHeard("onRandomizedForEach likely", "first likely", "onRandomizedForEach rare");
        Assert.Equal("likely", randomizer.itemList.GetRandomItem());
        Assert.Throws<ArgumentOutOfRangeException>(randomizer.itemList.GetRandomItem);

        randomizer.Reset();
        randomizer.Randomize(3);
        Assert.Equal(["likely", "rare"], randomizer.resultList);
    }

    [Fact]
    public void ACopiedEventRandomizerRaisesTheCopysOwnCalls()
    {
        var template = SceneObject.CreateTemplate("Template");
        var (score, prize) = (template.Add<IntVarHolder>(), new WiredEvent());
        prize.Wire(score.AddValue, 10);
        template.Add<SerializableEventRandomizer>().itemList.Add(prize, stockCount: 2, allowSameInOneDraw: true);

        // The copied prize must point at the copy's own holder: two stocked prizes of 10 give 20
        // there and leave the template at 0.
        var copy = template.Copy();
        copy.Require<SerializableEventRandomizer>().Randomize(3);

        Assert.Equal((20, 0), (copy.Require<IntVarHolder>().Value, score.Value));
    }

    [Fact]
    public void EachObjectRecordIsDrawnAtMostItsCountEvenWhenItSharesItsItem()
    {
        var (coin, gem) = (new SceneObject("Coin"), new SceneObject("Gem"));
        // Stock is counted per record, not per item, so the coins add up to 1 + 2 = 3. The
        // zero-weight record is still drawn once nothing else is left, and the gem, which sets no
        // maxCount, does not appear.
        var list = new WeightedObjectList(
        [
            new() { item = gem, weight = 100 },
            new() { item = coin, weight = 1, maxCount = 1 },
            new() { item = coin, weight = 0, maxCount = 2 },
        ]);

        Assert.Equal([coin, coin, coin], list.GetRandomItems(10));
        Assert.Throws<ArgumentOutOfRangeException>(list.GetRandomItem);
    }
}
