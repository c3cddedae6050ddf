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
    public Routine Play(Solution solution, Flight flight, int orbitSteps, Action? beforeLaunch)
    {
        flow.Retry();
        flow.Aim = solution.Aim;

        var (body, specs) = (flow.Body, Pieces.ToDictionary());
        body.onTouched.AddListener(piece => Note(EventKind.Contact, piece));
        body.onGlanced.AddListener(piece => Note(EventKind.Glance, piece));
        body.onCaptured.AddListener(piece => Note(EventKind.Capture, piece));
        body.onReleased.AddListener(piece => Note(EventKind.Release, piece));
        return StartRoutine(Steer(solution, flight, orbitSteps, beforeLaunch));

        void Note(EventKind kind, Piece piece)
        {
            var turn = Vectors.Cross(body.Rigidbody.Position - piece.Transform.Position2D, body.Rigidbody.Velocity);
            flight.Events.Add(new FlightEvent(flight.Path.Count, kind, specs[piece], IsClockwise: turn < 0));
        }
    }

    private IEnumerator<Wait> Steer(Solution solution, Flight flight, int orbitSteps, Action? beforeLaunch)
    {
        while (flow.WaitSteps < solution.Wait)
            yield return Wait.NextPhysicsStep;

        var body = flow.Body;
        flight.LaunchPosition = body.Rigidbody.Position;
        beforeLaunch?.Invoke();
        flow.Launch();

        for (int released = 0, stranded = 0; body.IsUnderWay && stranded <= orbitSteps;)
        {
            if (released < solution.Release.Count && solution.Release[released] <= flight.Path.Count)
            {
                flow.Release();
                released++;
            }
            yield return Wait.NextPhysicsStep;
            flight.Path.Add(body.Rigidbody.Position);

            var isStranded = released == solution.Release.Count && body.State == FlightState.Orbiting;
            stranded = isStranded && body.Guide.IsOnRing ? stranded + 1 : 0;
        }

        if (!body.IsUnderWay)
            flight.Outcome = body.State == FlightState.Passed ? Outcome.Passed : Outcome.Died;
    }
}
