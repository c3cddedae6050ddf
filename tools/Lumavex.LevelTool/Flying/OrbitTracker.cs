namespace Lumavex.LevelTool;

/// <summary>
/// Follows a circling body: how far round its planet it has gone since it began to circle, and how well the circle
/// holds.
/// </summary>
internal sealed class OrbitTracker(Flight flight, Dictionary<Piece, RoundSpec> specs)
{
    private Piece? _planet;
    private float _caughtAt, _angle, _stepAngle;
    private HeldOrbit? _held;

    /// <summary>Called after every step, before any release.</summary>
    public void Follow(FlyingBody body)
    {
        if (body.State != FlightState.Orbiting)
        {
            (_planet, _held) = (null, null);
            return;
        }

        // Around the planet where it stands now, which for a planet that is carried is not where it stood.
        var outward = body.Rigidbody.Position - body.Planet!.Transform.Position2D;
        var (angle, distance) = (Angles.OfDirection(outward), outward.Length());
        _stepAngle = float.RadiansToDegrees(body.Rigidbody.Velocity.Length() / distance * GameTime.StepDuration);
        if (_planet != body.Planet)
        {
            (_planet, _caughtAt, _angle) = (body.Planet, angle, angle);
            _held = new HeldOrbit(specs[body.Planet], flight.Path.Count, distance);
            flight.Orbits.Add(_held);
        }
        else
        {
            _angle += Angles.Delta(Angles.Wrap(_angle), angle);
        }
        _held!.Note(distance);
    }

    /// <summary>Where the body is let go now, which the flight also notes as the end of its orbit.</summary>
    public ReleasePlace? LetGo()
    {
        if (_planet is null)
            return null;
        _held!.Released = flight.Path.Count;
        return new ReleasePlace(specs[_planet], _caughtAt, _angle);
    }

    /// <summary>
    /// Whether the body circles the same planet and has come as far round as it had there, and then as many steps
    /// further as the place is late.
    /// </summary>
    public bool HasPassed(ReleasePlace place)
    {
        if (_planet is null || specs[_planet] != place.Planet)
            return false;

        // Counted from where this orbit began, but told apart from a lap more or less by where the other one did.
        var angle = place.CaughtAt + Angles.Delta(place.CaughtAt, _caughtAt) + (_angle - _caughtAt);
        var sense = MathF.Sign(place.ReleasedAt - place.CaughtAt);
        return sense * (angle - place.ReleasedAt) >= place.StepsLate * _stepAngle;
    }
}
