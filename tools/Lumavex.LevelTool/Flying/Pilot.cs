namespace Lumavex.LevelTool;

/// <summary>
/// Plays a solution in the player's place, between physics steps as a player does, and notes what happens.
/// </summary>
public sealed class Pilot(LevelFlow flow, Level level) : Component
{
    private readonly RoundSpec[] _specs = [level.Start, .. level.AllPieces.OfType<RoundSpec>()];

    /// <summary>The pieces of the present try, each with what the file says of it.</summary>
    public IEnumerable<(Piece Piece, RoundSpec Spec)> Pieces => flow.Launcher.Transform.Parent!.SceneObject
        .GetAllInChildren<Piece>().Zip(_specs);

    /// <param name="orbitSteps">How long to stay in an orbit for which the solution has no release left.</param>
    /// <param name="beforeLaunch">Called at the last moment of aiming.</param>
    /// <param name="places">
    /// Where to let go instead of at the solution's steps, for those releases that are not null: what a player who
    /// watches the body does after an earlier figure has changed, or of one who lets go at the release marks, some
    /// steps early or late.
    /// </param>
    public Routine Play(
        Solution solution,
        Flight flight,
        int orbitSteps,
        Action? beforeLaunch,
        IReadOnlyList<ReleasePlace?>? places = null)
    {
        flow.Retry();
        flow.Aim = solution.Aim;

        var (body, specs) = (flow.Body, Pieces.ToDictionary());
        body.onTouched.AddListener(piece => Note(EventKind.Contact, piece));
        body.onGlanced.AddListener(piece => Note(EventKind.Glance, piece));
        body.onCaptured.AddListener(piece => Note(EventKind.Capture, piece));
        body.onReleased.AddListener(piece => Note(EventKind.Release, piece));
        return StartRoutine(Steer(solution, flight, orbitSteps, beforeLaunch, places ?? []));

        void Note(EventKind kind, Piece piece)
        {
            var turn = Vectors.Cross(body.Rigidbody.Position - piece.Transform.Position2D, body.Rigidbody.Velocity);
            flight.Events.Add(new FlightEvent(flight.Path.Count, kind, specs[piece], IsClockwise: turn < 0));
        }
    }

    private IEnumerator<Wait> Steer(
        Solution solution, Flight flight, int orbitSteps, Action? beforeLaunch, IReadOnlyList<ReleasePlace?> places)
    {
        while (flow.WaitSteps < solution.Wait)
            yield return Wait.NextPhysicsStep;

        var body = flow.Body;
        var specs = Pieces.ToDictionary();
        flight.LaunchPosition = body.Rigidbody.Position;
        beforeLaunch?.Invoke();
        flow.Launch();

        var orbit = new OrbitTracker(flight, specs);
        for (int released = 0, stranded = 0; body.IsUnderWay && stranded <= orbitSteps;)
        {
            orbit.Follow(body);
            var place = released < places.Count ? places[released] : null;
            var isDue = place is null
                ? released < solution.Release.Count && solution.Release[released] <= flight.Path.Count
                : orbit.HasPassed(place);
            if (isDue && body.State == FlightState.Orbiting)
            {
                flight.Releases.Add(orbit.LetGo());
                flow.Release();
                released++;
            }
            else if (isDue)
            {
                // A release asked for in free flight does nothing, as for a player.
                flight.Releases.Add(null);
                released++;
            }
            yield return Wait.NextPhysicsStep;
            flight.Path.Add(body.Rigidbody.Position);

            var isStranded = released == solution.Release.Count && body.State == FlightState.Orbiting;
            stranded = isStranded ? stranded + 1 : 0;
        }

        if (!body.IsUnderWay)
            flight.Outcome = body.State == FlightState.Passed ? Outcome.Passed : Outcome.Died;
    }
}
