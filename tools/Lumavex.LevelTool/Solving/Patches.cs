/*
 * Splits a set of grid cells into patches that touch by side or corner, and picks from each the
 * cell with the most room around it. Solver flies on from these cells. The set passed in is used
 * up by the call.
 */
using Cell = (int X, int Y);

namespace Lumavex.LevelTool;

/// <summary>Finds the connected patches among cells of a grid.</summary>
internal static class Patches
{
    /// <summary>The innermost cell of each patch, the largest patch first.</summary>
    public static IEnumerable<Cell> MiddlesOf(HashSet<Cell> cells)
    {
        List<HashSet<Cell>> patches = [];
        while (cells.Count > 0)
            patches.Add(TakePatch(cells, cells.Min()));
        return patches.OrderByDescending(patch => patch.Count).Select(MiddleOf);
    }

    private static HashSet<Cell> TakePatch(HashSet<Cell> cells, Cell seed)
    {
        HashSet<Cell> patch = [];
        for (var open = new Queue<Cell>([seed]); open.TryDequeue(out var cell);)
        {
            // A cell may be queued by several neighbours; only its first removal succeeds, which
            // also ends the loop and keeps out cells not in the set.
            if (!cells.Remove(cell))
                continue;
            patch.Add(cell);
            // The nine offsets run from -1 to 1 both ways; the middle one is the cell itself,
            // already removed.
            foreach (var (x, y) in Enumerable.Range(0, 9).Select(i => (i % 3 - 1, i / 3 - 1)))
                open.Enqueue((cell.X + x, cell.Y + y));
        }
        return patch;
    }

    private static Cell MiddleOf(HashSet<Cell> patch)
    {
        // The tighter direction counts first, then the sum. In a single row of five cells the
        // first is 0 throughout, and the sum picks the third cell.
        return patch.MaxBy(cell =>
        {
            var across = Math.Min(Room(cell, -1, 0), Room(cell, 1, 0));
            var along = Math.Min(Room(cell, 0, -1), Room(cell, 0, 1));
            return (Math.Min(across, along), across + along);
        });

        int Room(Cell from, int x, int y) =>
            Enumerable.Range(1, patch.Count).TakeWhile(i => patch.Contains((from.X + i * x, from.Y + i * y))).Count();
    }
}
