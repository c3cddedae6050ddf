namespace Lumavex.LevelTool;

public enum Outcome
{
    Passed,
    Died,

    /// <summary>Still under way when the replay stopped, which only an orbit allows.</summary>
    Timeout,
}

public enum EventKind
{
    Contact,
    Glance,
    Capture,
    Release,
}

/// <summary>Where on its orbit the body was let go, as a player who watches the release mark would time it.</summary>
/// <param name="Planet">The orbit planet.</param>
/// <param name="CaughtAt">The body's angle about the planet, in degrees, when it began to circle.</param>
/// <param name="ReleasedAt">Its angle at the release, counted on from there in the sense of the orbit.</param>
public sealed record ReleasePlace(RoundSpec Planet, float CaughtAt, float ReleasedAt)
{
    /// <summary>How many steps after the body comes round to the place it is let go; less than 0 for before.</summary>
    public int StepsLate { get; init; }
}

/// <summary>One orbit of a flight, from the step at which the body began to circle.</summary>
/// <param name="Distance">From the planet, where the body began to circle.</param>
public sealed record HeldOrbit(RoundSpec Planet, int Caught, float Distance)
{
    /// <summary>The step of the release, or null for an orbit that the flight never left.</summary>
    public int? Released { get; internal set; }

    /// <summary>The farthest that the body has gone from <see cref="Distance"/>, as a share of it.</summary>
    public float Stray { get; private set; }

    internal void Note(float distance) => Stray = MathF.Max(Stray, MathF.Abs(distance / Distance - 1));
}

/// <param name="Step">Counted from 0 at the launch.</param>
/// <param name="IsClockwise">The way in which the body was passing the piece.</param>
public sealed record FlightEvent(int Step, EventKind Kind, RoundSpec Piece, bool IsClockwise);

/// <summary>What happened in one replay.</summary>
public sealed class Flight
{
    public Outcome Outcome { get; internal set; } = Outcome.Timeout;

    public Vector2 LaunchPosition { get; internal set; }

    /// <summary>The position after each physics step.</summary>
    public List<Vector2> Path { get; } = [];

    public List<FlightEvent> Events { get; } = [];

    /// <summary>One for each release, null where the body was not yet circling.</summary>
    public List<ReleasePlace?> Releases { get; } = [];

    public List<HeldOrbit> Orbits { get; } = [];

    public bool HasPassed => Outcome == Outcome.Passed;

    /// <summary>The pieces met, in order, each named by its kind and its place in the file.</summary>
    public string Route => string.Join(" > ", Events.Select(Describe).OfType<string>());

    public bool Has(EventKind kind) => Events.Exists(each => each.Kind == kind);

    public bool Touches<TSpec>() where TSpec : RoundSpec => Events.Exists(each => each.Piece is TSpec);

    /// <summary>
    /// Whether the flight crosses ground that the scenery sweeps, or starts anew at an exit that it carries.
    /// </summary>
    public bool Meets(ScenerySpec scenery) =>
        scenery.Sweeps.Any(sweep => Path.Exists(sweep.Contains))
        || scenery.AndCarried().OfType<ExitSpec>()
            .Any(exit => Events.Exists(met => (met.Piece as TeleportSpec)?.Pair == exit.Pair));

    private static string? Describe(FlightEvent met) => met switch
    {
        { Piece: GoalSpec } => "goal",
        { Kind: EventKind.Contact } => Wording.Of(met.Piece),
        { Kind: EventKind.Capture } => $"{Wording.Of(met.Piece)} {(met.IsClockwise ? "cw" : "ccw")}",
        _ => null,
    };
}
