namespace TarnCore;

/// <summary>The wheel that both weighted lists spin.</summary>
internal static class Roulette
{
    /// <summary>Added up as <see cref="Spin"/> does; a more exact sum could lie beyond the last record.</summary>
    public static float Total<T>(List<T> records, Func<T, float> weightOf) =>
        records.Aggregate(0f, (sum, record) => sum + weightOf(record));

    /// <summary>The record on which a random point from 0 to the total falls, and all after it.</summary>
    public static IEnumerable<T> Spin<T>(List<T> records, Func<T, float> weightOf, float total)
    {
        var (point, sum) = (GameRandom.Range(0, total), 0f);
        for (var i = 0; i < records.Count; i++)
        {
            sum += weightOf(records[i]);
            if (point <= sum)
                return records.Skip(i);
        }
        return [];
    }
}
