/*
 * Flies one solution and returns the launch, the attractors, the previewed curve, the path and the
 * events as JSON. The attractors and preview are filled in by a callback that Fly is given for the
 * moment before launch, and the rest is read after the flight, while the replay is still open.
 */
using System.Text.Json;

namespace Lumavex.LevelTool;

/// <summary>Flies one solution and tells all of it as a JSON object.</summary>
public static class FlyCommand
{
    private const int OrbitSteps = 1750;

    public static string Run(Level level, Solution solution)
    {
        using var replay = new Replay(level);
        var launcher = () => replay.Flow.Launcher;
        // An attractor whose spec is neither in the level's list nor its goal is reported as
        // moving.
        var standing = level.Pieces.Append(level.Goal).ToHashSet();
        object[] attractors = [];
        float[][] preview = [];

        // Taken here because moving attractors change place: these positions belong to the launch,
        // not to the end of the flight.
        var flight = replay.Fly(solution, OrbitSteps, beforeLaunch: () =>
        {
            launcher().Refresh();
            preview = [.. launcher().Preview.Points.Select(point => Pair(point.AsVector2()))];
            attractors =
            [
                .. from each in replay.Pieces
                   let attractor = each.Piece.Require<PhysicsAttractor>()
                   where attractor.isAttracting.Value
                   select new
                   {
                       position = Pair(attractor.rb.Position),
                       attractor.mass,
                       minDistance = attractor.minDistance.Value,
                       maxDistance = attractor.maxDistance.Value,
                       moving = !standing.Contains(each.Spec),
                   },
            ];
        });

        // The member names become the JSON keys, so renaming one changes the output. A contact is
        // told by the kind of piece, any other event by its own kind.
        return JsonSerializer.Serialize(new
        {
            outcome = Wording.Of(flight.Outcome),
            g = PhysicsManager.instance.G,
            launch = new { position = Pair(flight.LaunchPosition), velocity = Pair(launcher().PreviewedVelocity) },
            attractors,
            preview,
            flight = flight.Path.Select(Pair),
            events = flight.Events.Select(met => new
            {
                step = met.Step,
                kind = Wording.Of(met.Kind == EventKind.Contact ? met.Piece.PieceKind : met.Kind),
            }),
        });
    }

    /// <summary>
    /// X and Y of a Vector2 are fields, which the serializer skips by default, so points are
    /// written as arrays.
    /// </summary>
    private static float[] Pair(Vector2 point) => [point.X, point.Y];
}
