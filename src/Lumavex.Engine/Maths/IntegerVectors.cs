/*
 * Whole-number grid coordinates in two and three dimensions, added, subtracted and scaled
 * component by component into new values; as record structs they compare by value, so equal cells
 * match as dictionary keys.
 */
namespace Lumavex.Engine;

/// <summary>A cell of a flat grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);

    public override string ToString() => $"({X}, {Y})";
}

/// <summary>A cell of a grid in space.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int operator *(Vector3Int a, int factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>
    /// Replaces the record's generated text, so a cell prints as (1, -2, 3) without type or member
    /// names.
    /// </summary>
    public override string ToString() => $"({X}, {Y}, {Z})";
}
