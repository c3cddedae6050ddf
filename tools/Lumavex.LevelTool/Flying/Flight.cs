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
