namespace TarnCore;

/// <summary>Draws from its weighted list on request, and hands the result to its events.</summary>
public class Randomizer<T> : Component
{
    public WeightedList<T> itemList = new();

    /// <summary>The list as it was at creation.</summary>
    public WeightedList<T> initialItemList = new();

    public List<T> resultList = [];
    public WiredEvent<List<T>> onRandomized = new();
    public WiredEvent<T> onRandomizedForEach = new();

    /// <summary>One event for each place of the result, as far as there are any.</summary>
    public List<WiredEvent<T>> onRandomizedForEachIndex = [];

    public virtual void Randomize(int count) => Draw(count);

    /// <summary>Restores the stock.</summary>
    public void Reset() => itemList = new WeightedList<T>(initialItemList);

    /// <summary>
    /// Gives this draw's items, which <see cref="resultList"/> no longer holds if a listener drew again.
    /// </summary>
    protected List<T> Draw(int count)
    {
        var drawn = resultList = itemList.GetRandomItems(count);
        onRandomized.Invoke(drawn);
        for (var i = 0; i < drawn.Count; i++)
        {
            onRandomizedForEach.Invoke(drawn[i]);
            onRandomizedForEachIndex.ElementAtOrDefault(i)?.Invoke(drawn[i]);
        }
        return drawn;
    }

    protected override void WhenCreated() => initialItemList = new WeightedList<T>(itemList);
}

/// <summary>Draws transforms.</summary>
public sealed class ChildrenRandomizer : Randomizer<Transform>;

/// <summary>Draws objects, components or assets.</summary>
public sealed class ObjectRandomizer : Randomizer<EngineObject>;

/// <summary>Draws events, and raises them.</summary>
public sealed class SerializableEventRandomizer : Randomizer<WiredEvent>
{
    public override void Randomize(int count)
    {
        foreach (var drawn in Draw(count))
            drawn.Invoke();
    }
}
