/*
 * Tests the geometry of a level and words each fault as text. FaultsOf idles the replay, runs
 * FaultsAmong over the pieces at the steps it is called back for, and then looks along the path of
 * a flight already flown. Pieces count as circles whose radius comes from RoomOf, and Trouble
 * holds such a circle against the view and the HUD strips. LevelCheck adds the texts to its
 * report, and SheetCommand draws the same HUD areas.
 */
namespace Lumavex.LevelTool;

/// <summary>
/// Finds pieces that overlap, leave the screen, lie under the HUD or pull where an orbit is held, in a minute of the
/// scenery's motion.
/// </summary>
public static class Layout
{
    private const int StepsWatched = 3000;

    /// <summary>The top strip, the line of text and the launch button.</summary>
    public static IReadOnlyList<Rect> Hud { get; } =
        [Pixels(0, 648, 1280, 720), Pixels(340, 0, 940, 60), Pixels(1130, 0, 1280, 150)];

    public static IEnumerable<string> FaultsOf(Replay replay, Flight flight)
    {
        var firstSteps = new Dictionary<string, int>();
        List<(Piece Piece, RoundSpec Spec)>? pieces = null;
        replay.Idle(replay.Level.HasMovingParts ? StepsWatched : 0, step =>
        {
            // The list is made on the first callback, once idling has begun, and then reused;
            // positions are read afresh from the transforms each time.
            foreach (var fault in FaultsAmong(pieces ??= [.. replay.Pieces]))
                firstSteps.TryAdd(fault, step);
        });

        var faults = firstSteps.Select(each => each.Value == 0 ? each.Key : $"{each.Key} at step {each.Value}");
        // With a radius of 0 only the centre of the flying body counts, and only the first bad
        // point is told.
        var lost = flight.Path.FindIndex(point => Trouble(point, 0) is not null);
        return lost < 0
            ? faults
            : faults.Append($"the route {Trouble(flight.Path[lost], 0)} at {Wording.Of(flight.Path[lost])}");
    }

    private static IEnumerable<string> FaultsAmong(List<(Piece Piece, RoundSpec Spec)> pieces)
    {
        foreach (var (index, (piece, spec)) in pieces.Index())
        {
            var at = piece.Transform.Position2D;
            if (Trouble(at, RoomOf(piece)) is { } trouble)
                yield return $"{Wording.Of(spec)} {trouble}";
            // Starting after the piece itself meets each pair once.
            foreach (var other in pieces.Skip(index + 1))
            {
                var apart = Vector2.Distance(at, other.Piece.Transform.Position2D);
                // The small allowance lets pieces touch: two with room 0.5 each may stand 0.9995
                // apart, but not 0.99.
                if (apart < RoomOf(piece) + RoomOf(other.Piece) - 1e-3f)
                    yield return $"{Wording.Of(spec)} overlaps {Wording.Of(other.Spec)}";
                // Asked both ways, since either may be the orbit. A pull that reaches 3, standing
                // 4 from an orbit with a catch of 1.5, is a fault because 4 - 1.5 is less than 3.
                if (PullsInto(piece, other.Piece, apart) || PullsInto(other.Piece, piece, apart))
                {
                    var (puller, orbit) = piece.Kind == PieceKind.Orbit ? (other.Spec, spec) : (spec, other.Spec);
                    yield return $"{Wording.Of(puller)} pulls inside the catch of {Wording.Of(orbit)}";
                }
            }
        }
    }

    // A second pull on a body in orbit would draw it off its circle, which the orbiter alone holds.
    private static bool PullsInto(Piece puller, Piece orbit, float apart) =>
        orbit.Kind == PieceKind.Orbit && puller.Require<PhysicsAttractor>() is { isAttracting.Value: true } pull
        && apart - orbit.Catch < pull.maxDistance.Value;

    private static float RoomOf(Piece piece) => piece.Kind switch
    {
        PieceKind.Start => Launcher.MuzzleDistance + 2 * FlyingBody.Radius,
        PieceKind.Cannon => piece.Radius * 1.45f,
        PieceKind.Orbit => piece.Catch,
        _ => piece.ContactRadius,
    };

    private static string? Trouble(Vector2 centre, float radius)
    {
        // Taking the radius off every side of the view, hence twice off its size, leaves the
        // places where the centre may be with the whole circle visible.
        if (!Rect.Around(Playfield.View.Centre, Playfield.View.Size - new Vector2(2 * radius)).Contains(centre))
            return "leaves the screen";
        // Clamping gives the point of the area nearest to the centre; inside the area that is the
        // centre itself, at distance 0, so even a radius of 0 is caught.
        return Hud.Any(area => Vector2.Distance(Vector2.Clamp(centre, area.Min, area.Max), centre) <= radius)
            ? "lies under the HUD"
            : null;
    }

    private static Rect Pixels(float left, float bottom, float right, float top)
    {
        var scale = Playfield.View.Size / Engine.UI.Canvas.ReferenceSize;
        return new Rect(
            Playfield.View.Min + new Vector2(left, bottom) * scale,
            Playfield.View.Min + new Vector2(right, top) * scale);
    }
}
