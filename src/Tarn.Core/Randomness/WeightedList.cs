namespace TarnCore;

/// <summary>Draws items with chances in proportion to their weights, using up their stock.</summary>
/// <param name="itemDataList">Used as it is, not copied.</param>
[Stored]
public class WeightedList<T>(List<WeightedList<T>.ItemData> itemDataList)
{
    public List<ItemData> itemDataList = itemDataList;

    public WeightedList()
        : this([])
    {
    }

    /// <summary>A copy with a stock of its own.</summary>
    public WeightedList(WeightedList<T> source)
        : this(source.itemDataList.ConvertAll(data => data.Copy()))
    {
    }

    public void Add(T item, float weight = 1, int stockCount = 1, bool allowSameInOneDraw = false) =>
        itemDataList.Add(new ItemData
        {
            item = item,
            weight = weight,
            stockCount = stockCount,
            allowSameInOneDraw = allowSameInOneDraw,
        });

    public void Clear() => itemDataList.Clear();

    /// <exception cref="ArgumentOutOfRangeException">Nothing is left to draw.</exception>
    public T GetRandomItem() => GetRandomItems(1)[0];

    /// <summary>Fewer than asked for when the stock runs out.</summary>
    public List<T> GetRandomItems(int count)
    {
        var items = new List<T>();
        var ignored = new List<ItemData>();
        for (var i = 0; i < count; i++)
        {
            if (GetRandomItemDataFrom(itemDataList, ignored) is not { } drawn)
                continue;
            if (drawn.stockCount > 0)
                drawn.stockCount--;
            if (!drawn.allowSameInOneDraw)
                ignored.Add(drawn);
            items.Add(drawn.item);
        }
        return items;
    }

    /// <summary>Picks among the records that are in stock and not ignored, and uses nothing up.</summary>
    public ItemData? GetRandomItemDataFrom(List<ItemData> list, List<ItemData>? ignoreList = null)
    {
        var candidates = list.FindAll(data => data.IsInStock && ignoreList?.Contains(data) != true);
        var total = Roulette.Total(candidates, data => data.weight);
        return Roulette.Spin(candidates, data => data.weight, total).FirstOrDefault();
    }

    /// <summary>An item and the terms on which it is drawn.</summary>
    [Stored]
    public sealed class ItemData
    {
        public const int Unlimited = -1;

        public T item = default!;
        public float weight = 1;

        /// <summary>The draws left, or <see cref="Unlimited"/>.</summary>
        public int stockCount = 1;

        public bool allowSameInOneDraw;

        internal bool IsInStock => stockCount is > 0 or Unlimited;

        internal ItemData Copy() => (ItemData)MemberwiseClone();
    }
}
