using Lumavex.Game;

namespace Lumavex.Bench;

/// <summary>The levels that are measured.</summary>
internal static class Levels
{
    public static IReadOnlyList<Level> All { get; } =
        [.. Enumerable.Range(1, PlayerData.LevelCount).Select(LevelLibrary.Load)];

    /// <summary>The one with the most pieces, and among equals the one whose pieces cover the most ground.</summary>
    public static Level Busiest { get; } = All.MaxBy(level =>
        (level.AllPieces.Count(), level.AllPieces.OfType<RoundSpec>().Sum(piece => piece.Radius * piece.Radius)))!;
}
