namespace TarnCore;

/// <summary>How a value is tested against a threshold.</summary>
public enum CompareType
{
    GreaterThan = 0,
    GreaterThanOrEqualTo = 1,
    LessThan = 2,
    LessThanOrEqualTo = 3,
    EqualTo = 4,
    NotEqualTo = 5,
}

/// <summary>Carries out a <see cref="CompareType"/>.</summary>
internal static class Comparing
{
    /// <summary>By the type's ordering, in which NaN is below every number. Null for an undefined comparison.</summary>
    public static bool? Test<T>(this CompareType type, T value, T threshold) where T : IComparable<T>
    {
        var order = value.CompareTo(threshold);
        return type switch
        {
            CompareType.GreaterThan => order > 0,
            CompareType.GreaterThanOrEqualTo => order >= 0,
            CompareType.LessThan => order < 0,
            CompareType.LessThanOrEqualTo => order <= 0,
            CompareType.EqualTo => order == 0,
            CompareType.NotEqualTo => order != 0,
            _ => null,
        };
    }
}
