namespace TarnCore;

/// <summary>A simpler weighted list, in which a spent record hands its chance to the next and never recovers.</summary>
/// <param name="itemDataList">Used as it is, not copied.</param>
[Stored]
public class WeightedObjectList(List<WeightedObjectList.ItemData> itemDataList)
{
    public List<ItemData> itemDataList = itemDataList;

    public WeightedObjectList()
        : this([])
    {
    }

    /// <summary>Spent records included.</summary>
    public float totalWeight => Roulette.Total(itemDataList, data => data.weight);

    /// <exception cref="ArgumentOutOfRangeException">The draw gave nothing.</exception>
    public EngineObject? GetRandomItem() => GetRandomItems(1)[0];

    public List<EngineObject?> GetRandomItems(int count)
    {
        var items = new List<EngineObject?>();
        for (var i = 0; i < count; i++)
        {
            if (GetRandomItemDataFrom(itemDataList) is not { } drawn)
                continue;
            drawn.maxCount--;
            items.Add(drawn.item);
        }
        return items;
    }

    /// <summary>Null when the draw falls on spent records at the end of the list.</summary>
    public ItemData? GetRandomItemDataFrom(List<ItemData> list) =>
        Roulette.Spin(list, data => data.weight, totalWeight).FirstOrDefault(data => data.maxCount > 0);

    /// <summary>An item, its chance and the draws it has left.</summary>
    [Stored]
    public sealed class ItemData
    {
        public float weight;
        public EngineObject? item;
        public int maxCount;
    }
}
