namespace Lumavex.LevelTool;

/// <summary>Counts how far round its planet a circling body has gone since it began to circle.</summary>
internal sealed class OrbitTracker
{
    private Piece? _planet;
    private float _caughtAt, _angle;

    public void Follow(FlyingBody body)
    {
        if (body.State != FlightState.Orbiting)
        {
            _planet = null;
            return;
        }

        var angle = Angles.OfDirection(body.Rigidbody.Position - body.Planet!.Transform.Position2D);
        if (_planet != body.Planet)
            (_planet, _caughtAt, _angle) = (body.Planet, angle, angle);
        else
            _angle += Angles.Delta(Angles.Wrap(_angle), angle);
    }

    public ReleasePlace? PlaceOf(Dictionary<Piece, RoundSpec> specs) =>
        _planet is null ? null : new ReleasePlace(specs[_planet], _caughtAt, _angle);

    /// <summary>Whether the body circles the same planet and has come as far round as it had there.</summary>
    public bool HasPassed(ReleasePlace place, Dictionary<Piece, RoundSpec> specs)
    {
        if (_planet is null || specs[_planet] != place.Planet)
            return false;

        // Counted from where this orbit began, but told apart from a lap more or less by where the other one did.
        var angle = place.CaughtAt + Angles.Delta(place.CaughtAt, _caughtAt) + (_angle - _caughtAt);
        var sense = MathF.Sign(place.ReleasedAt - place.CaughtAt);
        return sense * (angle - place.ReleasedAt) >= 0;
    }
}
