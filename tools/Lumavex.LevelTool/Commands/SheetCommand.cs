/*
 * Saves a picture of each level and gathers the pictures on contact sheets. Run goes through the
 * levels in groups, and Draw builds each scene in a replay, flies the solution, adds HUD outlines,
 * path and caption as scene objects, and takes a snapshot. The flight comes first, because its
 * path is needed for the drawing and the scene is then reset to show the launch.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Rendering;
using SkiaSharp;

namespace Lumavex.LevelTool;

/// <summary>
/// Draws each level at its moment of launch, with its solution's path, and ten at a time on a contact sheet.
/// </summary>
internal static class SheetCommand
{
    private const int LevelsPerSheet = 10;
    private const int Columns = 3;
    private const int TileWidth = 640, TileHeight = 360;

    // Nothing flies this far in a step, so it was a teleport or a cannon.
    private const float Jump = 0.5f;

    public static int Run(LevelFolder folder, DirectoryInfo target, int[] numbers)
    {
        target.Create();
        foreach (var (page, levels) in numbers.Chunk(LevelsPerSheet).Index())
        {
            // Rounds up: ten levels in three columns take four rows. A last sheet with two levels
            // is only two tiles wide.
            var rows = (levels.Length + Columns - 1) / Columns;
            using var sheet = new SKBitmap(Math.Min(Columns, levels.Length) * TileWidth, rows * TileHeight);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(SKColors.Black);
            foreach (var (index, number) in levels.Index())
            {
                using var picture = Draw(folder.Load(number));
                Save(picture, Path.Combine(target.FullName, $"level-{number:00}.png"));

                // Fills row by row: index 4 lands in column 1 of row 1, at 640, 360.
                var tile = SKRect.Create(
                    index % Columns * TileWidth, index / Columns * TileHeight, TileWidth, TileHeight);
                using var image = SKImage.FromBitmap(picture);
                // Shrinking the tile by 2 on each side leaves a black line between the pictures.
                canvas.DrawImage(image, SKRect.Inflate(tile, -2, -2), new SKSamplingOptions(SKFilterMode.Linear));
            }
            Save(sheet, Path.Combine(target.FullName, $"sheet-{page + 1}.png"));
        }
        return 0;
    }

    private static SKBitmap Draw(Level level)
    {
        using var replay = new Replay(level, dressed: true);
        // A level without a solution is still drawn, flown with the aim that the flow holds.
        var solution = level.Solution ?? new Solution { Aim = replay.Flow.Aim };
        var flight = replay.Fly(solution);
        HintPointManager.instance.ShowAllHints();

        // Lets the sparks of the flight die down and the hints pop up.
        replay.Flow.Retry();
        replay.Run.Seconds(3);
        // Waits as long as the solution does, so that moving parts stand where they are at launch
        // and agree with the path.
        replay.Idle(solution.Wait);

        foreach (var (min, max) in Layout.Hud)
            AddLine([min, min with { X = max.X }, max, min with { Y = max.Y }, min], Color.White.WithAlpha(0.15f));
        // Green for a flight that passed, red for one that did not.
        AddPath([flight.LaunchPosition, .. flight.Path], Color.Hex(flight.HasPassed ? 0x7CFF9Bu : 0xFF5A5Au, 0.8f));
        Canvas.Create("Caption").AddChild("Name").Place(Anchor.Top, new Vector2(0, -8), new Vector2(1200, 56))
            .Add(new Label { Text = $"{level.Number}  {level.Name}", FontSize = 36 });
        return Snapshot.Take();
    }

    private static void AddPath(List<Vector2> path, Color color)
    {
        // Cuts the path wherever it jumps, so no line is drawn across a teleport. The loop runs
        // one past the last index to draw the final stretch: five points with a jump before index
        // 3 give 0 to 2, then 3 to 4.
        for (int from = 0, to = 1; to <= path.Count; to++)
        {
            if (to < path.Count && Vector2.Distance(path[to - 1], path[to]) <= Jump)
                continue;
            AddLine(path[from..to], color);
            from = to;
        }
    }

    /// <summary>
    /// Sorted one below the hints, which therefore stay visible on top of the path.
    /// </summary>
    private static void AddLine(List<Vector2> points, Color color) => new SceneObject("Line")
        .Add(new LineRenderer { Color = color, StartWidth = 0.035f, EndWidth = 0.035f, SortingOrder = Depth.Hint - 1 })
        .Points.AddRange(points.Select(point => new Vector3(point, 0)));

    private static void Save(SKBitmap bitmap, string path)
    {
        bitmap.SavePng(path);
        Console.WriteLine(path);
    }
}
