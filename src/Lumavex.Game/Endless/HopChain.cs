namespace Lumavex.Game;

/// <summary>Draws the hops of an endless run from a seed: ever harder, brisk, and never impossible.</summary>
/// <remarks>
/// <para>
/// Each planet is placed where the body, as it is caught, will soon be able to let go for it: the throw crosses
/// the line between the two planets and passes the next one on its far side. So the body circles each planet the
/// other way from the last, the chain weaves, and a short arc of orbit brings every release. The throw that passes
/// the near side of the next planet comes round first, but by the time that a player has taken in the catch it has
/// gone by; a player who waits a lap may take it, and only waits longer at the next planet.
/// </para>
/// <para>
/// The chain winds along one great circle, so positions stay small and exact however long a run lasts. A lap is
/// far longer than the stretch that exists at any time, so the chain never meets itself.
/// </para>
/// </remarks>
public sealed class HopChain(int seed)
{
    private const float CourseRadius = 120;
    private const float DegreesBackPerUnitOffCourse = 3;

    // Half the angle between two hops in a row, as the weave comes out when the release takes its usual arc.
    private const float Weave = 20;

    private const float HopsToGetHard = 22;
    private const float LengthSpread = 0.25f, CatchSpread = 0.1f;

    // Between two rings, so that the orbiter never has a second planet to choose from.
    private const float RingGap = 0.3f;

    private const int FirstBlocker = 6, FirstMaw = 11, FirstPatrol = 17;
    private const float PatrolOffset = 3.4f, PatrolArm = 1.4f;

    // The golden angle. Were the moon to fall in step with the orbit, it could be in the way on every lap.
    private const float PatrolDegreesPerLap = 137.5f;

    // The next planet bends a throw inward by up to this much before it is caught, and a throw that only grazes the
    // edge of a catch is left a little room too.
    private const float LightestMass = 0.2f, HeaviestMass = 2.2f;
    private const float InnerBerth = 0.05f + 0.04f * HeaviestMass, OuterBerth = 0.1f, BlockerBerth = 0.06f;
    private const float MawBerth = 0.3f;
    private const float BlockerReach = Blocker.Size + FlyingBody.Radius + BlockerBerth;

    private const int ReleasePoints = 1440, OrbitsWeighed = 7;

    /// <summary>
    /// How long after the catch the far-side window opens, at the soonest and the latest. A player has by then seen
    /// where the next planet lies, and the near-side window has gone by before anyone could take it.
    /// </summary>
    private const float SoonestOpening = 0.95f, LatestOpening = 1.35f, NearSideGoneBy = 0.45f;

    private static readonly Ramp Length = new(5.7f, 6.2f);
    private static readonly Ramp CatchRamp = new(2.7f, 2.55f);
    private static readonly Ramp Swerve = new(4, 10);
    private static readonly Ramp HazardChance = new(0.3f, 0.7f);

    /// <summary>
    /// For how many physics steps of each lap a release reaches the next planet, on the orbit where that is least.
    /// </summary>
    private static readonly Ramp WindowSteps = new(8.5f, 7);

    private readonly Random _random = new(seed);
    private int _number;
    private Vector2 _at = new(0, -CourseRadius);
    private float _catch = CatchRamp.Easiest;
    private Approach _arrival = new(Heading: 0, Turn: 1, (Hop.Rim + InnerBerth + CatchRamp.Easiest - OuterBerth) / 2);

    private enum Peril
    {
        None,
        Blocker,
        Maw,
        Patrol,
    }

    private static float Inner => Hop.Rim + InnerBerth;

    public Hop Next()
    {
        var hardness = 1 - MathF.Exp(-_number / HopsToGetHard);
        var peril = DrawPeril(hardness);
        var nextCatch = CatchRamp.At(hardness) + Draw(0, CatchSpread);
        // A patrol, or a blocker, needs the room of the longest hop to stay clear of both catches.
        var drawn = peril is Peril.Patrol or Peril.Blocker
            ? Length.Hardest + LengthSpread
            : Length.At(hardness) + Draw(0, LengthSpread);
        var length = MathF.Max(_catch + nextCatch + RingGap, drawn);
        var outer = nextCatch - OuterBerth;

        // The mass follows from the window, and not the other way round, so no draw can be unfair.
        var mass = MassFor(length, outer, peril == Peril.Blocker, WindowSteps.At(hardness));
        var heading = Aim(hardness, length, mass);
        var to = _at + length * Angles.ToDirection(heading);
        var hop = new Hop(_number, hardness, _at, to, _catch, mass, null, _arrival);
        hop = hop with { Hazard = Place(peril, hop, nextCatch) };

        (_number, _at, _catch, _arrival) = (_number + 1, hop.To, nextCatch, Throw(hop, outer));
        return hop;
    }

    /// <summary>How far round from the line to the next planet the far-side window opens, in degrees.</summary>
    private static float FarSideOpening(float radius, float length) =>
        float.RadiansToDegrees(MathF.Acos((radius + Inner) / length));

    private float Draw(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    private Peril DrawPeril(float hardness)
    {
        // Each kind is met at its first hop, and may come again from there on.
        var newest = _number switch
        {
            >= FirstPatrol => Peril.Patrol,
            >= FirstMaw => Peril.Maw,
            >= FirstBlocker => Peril.Blocker,
            _ => Peril.None,
        };
        if (newest == Peril.None || _number is FirstBlocker or FirstMaw or FirstPatrol)
            return newest;
        return Draw(0, 1) < HazardChance.At(hardness) ? (Peril)(1 + _random.Next((int)newest)) : Peril.None;
    }

    /// <summary>
    /// The way to the next planet: as near the course as an arc from the catch to the window allows, that is neither
    /// too short to react in nor so long that the near-side window could be taken.
    /// </summary>
    private float Aim(float hardness, float length, float mass)
    {
        var (radius, turn) = (_arrival.Radius, _arrival.Turn);
        var degreesPerSecond = float.RadiansToDegrees(SafeOrbiter.OrbitSpeed(mass, radius) / radius);
        var nearSide = float.RadiansToDegrees(MathF.Acos((radius - Inner) / length));
        var (soonest, latest) = (degreesPerSecond * SoonestOpening, degreesPerSecond * LatestOpening);
        var nearSideGone = nearSide - FarSideOpening(radius, length) + degreesPerSecond * NearSideGoneBy;
        latest = MathF.Max(soonest, MathF.Min(latest, nearSideGone));

        // The course leads back toward the great circle and bends with it over the hop, and the weave swings either
        // side of it. There is little room to steer, so the swerve is kept small.
        var bend = float.RadiansToDegrees(length / CourseRadius) / 2;
        var course = Angles.OfDirection(_at) + 90 + bend + (_at.Length() - CourseRadius) * DegreesBackPerUnitOffCourse;
        var wanted = course - turn * Weave + Swerve.At(hardness) * Draw(-1, 1);
        var atCatch = Angles.OfDirection(_arrival.Offset) + turn * FarSideOpening(radius, length);
        var arc = Math.Clamp(turn * Angles.Delta(atCatch, wanted), soonest, latest);
        return Angles.Wrap(atCatch + turn * arc);
    }

    /// <summary>How a throw from the middle of the far-side window comes to the next planet.</summary>
    private static Approach Throw(Hop hop, float outer)
    {
        var (radius, turn, length) = (hop.Arrival.Radius, hop.Arrival.Turn, hop.Length);
        var closing = float.RadiansToDegrees(MathF.Acos((radius + outer) / length));
        var middle = (FarSideOpening(radius, length) + closing) / 2;
        var pass = length * MathF.Cos(float.DegreesToRadians(middle)) - radius;
        var heading = Angles.OfDirection(hop.Direction) + turn * (90 - middle);
        return new Approach(Angles.Wrap(heading), -turn, pass);
    }

    /// <summary>
    /// The heaviest planet that turns a body slowly enough, on any orbit that it can hold, to leave a far-side
    /// window that many steps long.
    /// </summary>
    private float MassFor(float length, float outer, bool isBlocked, float steps)
    {
        var mass = HeaviestMass;
        for (var i = 0; i < OrbitsWeighed; i++)
        {
            var radius = float.Lerp(Hop.Rim + 0.02f, _catch - 0.02f, i / (OrbitsWeighed - 1f));
            var window = FarSideWindow(radius, length, outer, isBlocked ? BlockerSpot(length) : null);
            var radiansPerSecond = window / (steps * GameTime.StepDuration);
            mass = MathF.Min(mass, radiansPerSecond * radiansPerSecond * radius * radius * radius / SafeOrbiter.G);
        }
        return MathF.Max(LightestMass, mass);
    }

    /// <summary>
    /// Where a blocker stands, seen from the planet with the next one straight ahead and the orbit anticlockwise:
    /// half-way, on the way of a throw that would pass the near side.
    /// </summary>
    private Vector2 BlockerSpot(float length) => new(length / 2, -_arrival.Radius);

    /// <summary>
    /// The longest run of points of an anticlockwise orbit, in radians, from which a throw along the tangent passes
    /// the next planet on its far side, inside its catch and outside its rim, clear of a blocker.
    /// </summary>
    private static float FarSideWindow(float radius, float length, float outer, Vector2? blocker)
    {
        var next = new Vector2(length, 0);
        var (longest, current, leading) = (0, 0, -1);
        for (var i = 0; i < ReleasePoints; i++)
        {
            var outward = Angles.ToDirection(360f * i / ReleasePoints);
            var (at, tangent) = (outward * radius, new Vector2(-outward.Y, outward.X));
            var isGood = Passes(at, tangent, next, -outer, -Inner)
                && !(blocker is { } moon && Passes(at, tangent, moon, -BlockerReach, BlockerReach));
            current = isGood ? current + 1 : 0;
            if (!isGood && leading < 0)
                leading = i;
            longest = Math.Max(longest, current);
        }

        // A run may go on past the last point into the first.
        longest = Math.Max(longest, current + Math.Max(leading, 0));
        return MathF.Tau * Math.Min(longest, ReleasePoints) / ReleasePoints;
    }

    /// <summary>
    /// Whether a line from a point along a direction passes a centre ahead with it on the left at a distance in the
    /// range; a negative distance is on the right.
    /// </summary>
    private static bool Passes(Vector2 from, Vector2 direction, Vector2 centre, float least, float most)
    {
        var toCentre = centre - from;
        var distance = Vectors.Cross(direction, toCentre);
        return Vector2.Dot(toCentre, direction) > 0 && distance >= least && distance <= most;
    }

    private Hazard? Place(Peril peril, Hop hop, float nextCatch)
    {
        var (ahead, turn) = (hop.Direction, hop.Arrival.Turn);
        var right = new Vector2(ahead.Y, -ahead.X);
        switch (peril)
        {
            case Peril.Blocker:
                var moon = BlockerSpot(hop.Length);
                return new Blocker(hop.From + ahead * moon.X - right * moon.Y * turn);
            case Peril.Maw:
                // Sides alternate, so that the hazards of two hops in a row cannot overlap.
                var halfWay = (hop.Catch + nextCatch) / 2;
                return new Maw(hop.Middle + Aside(hop) * (halfWay + FlyingBody.Radius + Maw.Reach + MawBerth));
            case Peril.Patrol:
                var (hub, lapSeconds) = (hop.Middle + Aside(hop) * PatrolOffset, MathF.Tau / hop.TurnRate(hop.Catch));
                var at = hub + PatrolArm * Angles.ToDirection(Draw(0, 360));
                var sense = hop.Number % 2 == 0 ? 1 : -1;
                return new Patrol(at, hub, sense * PatrolDegreesPerLap / lapSeconds);
            default:
                return null;
        }
    }

    private static Vector2 Aside(Hop hop) =>
        Angles.ToDirection(Angles.OfDirection(hop.Direction) + (hop.Number % 2 == 0 ? 90 : -90));

    private readonly record struct Ramp(float Easiest, float Hardest)
    {
        public float At(float hardness) => float.Lerp(Easiest, Hardest, hardness);
    }
}
