using Lumavex.Game;
using TarnCore;

namespace Lumavex.Content.Tests;

/// <summary>
/// Plays the open endless scene with the space bar alone, going by where the pieces are. It needs no test framework,
/// so a benchmark can link this file.
/// </summary>
/// <param name="game">With one physics step to a frame.</param>
public sealed class EndlessPilot(HeadlessRun game)
{
    /// <summary>It waits for a lap on which that many steps before and after its release would do as well.</summary>
    public const int Leeway = 3;

    /// <summary>
    /// A player needs this long after a catch to take in where the next planet lies, so a window that is over by then
    /// is lost to them, and the pilot lets it go by too.
    /// </summary>
    public const int ReactionSteps = 40;

    private const int LongestFlightSteps = 60;
    private const double PatienceSeconds = 25;

    // The forecast is only nearly exact, so a flight that would just shave a hazard does not count as clear.
    private const float Berth = 0.03f;

    private readonly EndlessRun _run = Scenes.Find<EndlessRun>()!;
    private readonly List<(Piece Piece, SelfRotation? Carrier)> _hazards = [];
    private readonly List<PhysicsAttractor> _pulls = [];
    private Piece _target = null!;
    private long _caught;
    private float _caughtAt;

    /// <summary>Waits for the middle of the window, releases, and returns in the frame of the next catch.</summary>
    /// <param name="lateSteps">How much too late to release; negative for too early.</param>
    /// <exception cref="InvalidOperationException">The run ended.</exception>
    /// <exception cref="TimeoutException">No window that wide came.</exception>
    public HopSteps Hop(int lateSteps = 0)
    {
        var (caught, caughtAt) = (AwaitOrbit(), _caughtAt);
        var window = AwaitWindow(lateSteps);
        if (!Release())
            throw new InvalidOperationException($"Lost {lateSteps} steps off the middle of {_run.Current}.");
        return new HopSteps(caught, window.Opens, window.Releases, _caught, window.Steps)
        { CaughtAt = caughtAt, ReleasedAt = window.Radius };
    }

    public void Hops(int count)
    {
        for (var i = 0; i < count; i++)
            Hop();
    }

    /// <summary>Returns in the last frame before the key is due, with the window that it is due in.</summary>
    public Window AwaitWindow(int lateSteps = 0)
    {
        AwaitOrbit();
        game.Until(() => !PlayBlocker.IsAnyRunning);
        Survey();

        // A key that is pressed now counts after the next step.
        var (middle, before, after) = (1 - lateSteps, 0, 0);
        int Earliest() => (int)(_caught + ReactionSteps - GameTime.StepCount);
        game.Until(
            () => (after = Clear(middle, +1)) > Leeway && (before = Clear(middle, -1, Earliest())) >= after,
            PatienceSeconds);
        var (now, releases) = (GameTime.StepCount, GameTime.StepCount + 1);
        return new Window(now + middle - before + 1, releases, before + after - 1, Radius());
    }

    /// <summary>Presses the key, and tells at the end of the flight whether a planet caught the body.</summary>
    public bool Release()
    {
        game.Press(Key.Space);
        game.Until(() => _run.Body.State != FlightState.Flying);
        (_caught, _caughtAt) = (GameTime.StepCount, Radius());
        return _run.Body.State == FlightState.Orbiting;
    }

    /// <summary>Returns the step in which the planet that holds the body caught it.</summary>
    private long AwaitOrbit()
    {
        if (_run.Body.State != FlightState.Orbiting)
        {
            game.Until(() => _run.Body.State == FlightState.Orbiting);
            (_caught, _caughtAt) = (GameTime.StepCount, Radius());
        }
        return _caught;
    }

    /// <summary>How far the body is from the planet that it circles or last left.</summary>
    private float Radius() => Vector2.Distance(_run.Body.Rigidbody.Position, _run.Current.From);

    private static Vector2 PullOf(PhysicsAttractor pull, Vector2 at)
    {
        var offset = pull.rb.Position - at;
        var distance = offset.Length();
        if (distance > pull.maxDistance.Value || distance < pull.minDistance.Value)
            return Vector2.Zero;
        var step = GameTime.StepDuration;
        return offset * (PhysicsManager.instance.G * pull.mass * step * step / (distance * distance * distance));
    }

    private void Survey()
    {
        _hazards.Clear();
        _pulls.Clear();
        foreach (var piece in _run.SceneObject.GetAllInChildren<Piece>())
        {
            if (piece.Get<PhysicsAttractor>() is { isAttracting.Value: true, Enabled: true } pull
                && piece.Transform.Position2D != _run.Current.From)
            {
                _pulls.Add(pull);
            }
            if (piece.Kind != PieceKind.Orbit)
                _hazards.Add((piece, piece.SceneObject.GetInParents<SelfRotation>()));
            else if (piece.Transform.Position2D == _run.Current.To)
                _target = piece;
        }
    }

    /// <summary>
    /// How many releases in a row would arrive, from that many steps ahead onward or backward, but none earlier than
    /// <paramref name="earliest"/> steps ahead.
    /// </summary>
    private int Clear(int steps, int direction, int earliest = int.MinValue)
    {
        var count = 0;
        while (steps + count * direction >= earliest && WouldArrive(steps + count * direction))
            count++;
        return count;
    }

    private bool WouldArrive(int waitSteps)
    {
        var (body, centre) = (_run.Body.Rigidbody, _run.Current.From);
        var outward = body.Position - centre;
        var radiansPerStep = Vectors.Cross(outward, body.Velocity) / outward.LengthSquared() * GameTime.StepDuration;
        outward = Turn(outward, radiansPerStep * waitSteps);
        // The throw keeps the heading of the body's last step, which the pull has turned a little inward of the tangent.
        var velocity = Turn(body.Velocity.Direction(), radiansPerStep * waitSteps) * EndlessRun.HopSpeed;

        // The throw flies on under the pulls that reach it, and is caught where it starts to draw away from the next
        // planet.
        var (at, planet, nearest) = (centre + outward, _target.Transform.Position2D, float.MaxValue);
        for (var step = 1; step <= LongestFlightSteps; step++)
        {
            foreach (var pull in _pulls)
                velocity += PullOf(pull, at);
            at += velocity * GameTime.StepDuration;

            var distance = Vector2.Distance(at, planet);
            if (distance < _target.Radius + FlyingBody.Radius + Berth)
                return false;
            if (distance > nearest && nearest < _target.Catch - Berth)
                return true;
            nearest = distance;
            foreach (var (hazard, carrier) in _hazards)
            {
                if (Touches(at, hazard, PlaceOf(hazard, carrier, waitSteps + step), Berth))
                    return false;
            }
        }
        return false;
    }

    private static Vector2 PlaceOf(Piece piece, SelfRotation? carrier, int inSteps)
    {
        if (carrier is null)
            return piece.Transform.Position2D;
        var (hub, degrees) = (carrier.Transform.Position2D, carrier.rotationSpeed.Z * GameTime.StepDuration * inSteps);
        return hub + Turn(piece.Transform.Position2D - hub, float.DegreesToRadians(degrees));
    }

    private static bool Touches(Vector2 body, Piece piece, Vector2 place, float berth = 0) =>
        Vector2.Distance(body, place) < piece.ContactRadius + FlyingBody.Radius + berth;

    private static Vector2 Turn(Vector2 vector, float radians) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(radians));
}

/// <summary>
/// The first step, counted from the start, from which a release would arrive, the step that it is made in, the length
/// of the window, and how far from the planet's centre the body then is.
/// </summary>
public readonly record struct Window(long Opens, long Releases, int Steps, float Radius);

/// <summary>
/// When the body was caught, could go on, went on and was caught again, in steps counted from the start.
/// </summary>
public readonly record struct HopSteps(long Caught, long Opens, long Releases, long Arrives, int WindowSteps)
{
    /// <summary>How far from the planet's centre the body was caught, and let go.</summary>
    public float CaughtAt { get; init; }

    public float ReleasedAt { get; init; }

    public long Total => Arrives - Caught;

    /// <summary>The time in orbit, after a player has taken in the catch, before a release would arrive.</summary>
    public long Waiting => Opens - Caught - EndlessPilot.ReactionSteps;
}
