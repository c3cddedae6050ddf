namespace Lumavex.Game;

/// <summary>Draws the hops of an endless run from a seed: ever harder, and never impossible.</summary>
/// <remarks>
/// The chain winds along one great circle, so positions stay small and exact however long a run lasts. A lap is
/// far longer than the stretch that exists at any time, so the chain never meets itself.
/// </remarks>
public sealed class HopChain(int seed)
{
    private const float CourseRadius = 60;
    private const float DegreesBackPerUnitOffCourse = 3;

    // Any sharper, and a hazard beside one hop would reach into the way of its neighbour.
    private const float SharpestTurn = 70;

    private const float HopsToGetHard = 22;
    private const float LengthSpread = 0.25f, CatchSpread = 0.1f;

    private const int FirstBlocker = 6, FirstMaw = 11, FirstPatrol = 17;
    private const float PatrolOffset = 3.4f, PatrolArm = 1.4f;

    // The golden angle. Were the moon to fall in step with the orbit, it could be in the way on every lap.
    private const float PatrolDegreesPerLap = 137.5f;

    // The next planet bends a throw inward by up to this much before it is caught, and a throw that only grazes the
    // edge of a catch is left a little room too.
    private const float LightestMass = 0.2f, HeaviestMass = 2.2f;
    private const float InnerBerth = 0.05f + 0.04f * HeaviestMass, OuterBerth = 0.1f, BlockerBerth = 0.06f;
    private const float MawBerth = 0.3f;

    private const int ReleasePoints = 1440, OrbitsWeighed = 7;

    private static readonly Ramp Length = new(5.7f, 6.2f);
    private static readonly Ramp CatchRamp = new(2.7f, 2.55f);
    private static readonly Ramp Swerve = new(20, 65);
    private static readonly Ramp HazardChance = new(0.3f, 0.7f);

    /// <summary>
    /// For how many physics steps of each lap a release reaches the next planet, on the orbit where that is least.
    /// </summary>
    private static readonly Ramp WindowSteps = new(9.5f, 7);

    private readonly Random _random = new(seed);
    private int _number;
    private Vector2 _at = new(0, -CourseRadius);
    private float _catch = CatchRamp.Easiest;
    private float _heading;

    private enum Peril
    {
        None,
        Blocker,
        Maw,
        Patrol,
    }

    public Hop Next()
    {
        var hardness = 1 - MathF.Exp(-_number / HopsToGetHard);
        var peril = DrawPeril(hardness);
        var nextCatch = CatchRamp.At(hardness) + Draw(0, CatchSpread);

        // A patrol, or a blocker half-way, needs the room of the longest hop to stay clear of both catches.
        var length = peril is Peril.Patrol or Peril.Blocker
            ? Length.Hardest + LengthSpread
            : Length.At(hardness) + Draw(0, LengthSpread);
        _heading = DrawHeading(hardness);

        // The mass follows from the window, and not the other way round, so no draw can be unfair.
        var mass = MassFor(length, nextCatch, peril == Peril.Blocker, WindowSteps.At(hardness));
        var hop = new Hop(_number, hardness, _at, _at + length * Angles.ToDirection(_heading), _catch, mass, null);
        hop = hop with { Hazard = Place(peril, hop, nextCatch) };

        (_number, _at, _catch) = (_number + 1, hop.To, nextCatch);
        return hop;
    }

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

    private float DrawHeading(float hardness)
    {
        var course = Angles.OfDirection(_at) + 90 + (_at.Length() - CourseRadius) * DegreesBackPerUnitOffCourse;
        var turn = Angles.Delta(_heading, course + Swerve.At(hardness) * Draw(-1, 1));
        return Angles.Wrap(_heading + Math.Clamp(turn, -SharpestTurn, SharpestTurn));
    }

    /// <summary>
    /// The heaviest planet that turns a body slowly enough, on any orbit that it can hold, to leave a release that
    /// many steps long.
    /// </summary>
    private float MassFor(float length, float nextCatch, bool isBlocked, float steps)
    {
        var mass = HeaviestMass;
        for (var i = 0; i < OrbitsWeighed; i++)
        {
            var radius = float.Lerp(Hop.Rim + 0.02f, _catch - 0.02f, i / (OrbitsWeighed - 1f));
            var radiansPerSecond = WidestWindow(radius, length, nextCatch, isBlocked) / (steps * GameTime.StepDuration);
            mass = MathF.Min(mass, radiansPerSecond * radiansPerSecond * radius * radius * radius / SafeOrbiter.G);
        }
        return MathF.Max(LightestMass, mass);
    }

    /// <summary>
    /// The longest run of points of an orbit, in radians, from which a throw along the tangent passes the next
    /// planet inside its catch and outside its rim. Seen from the planet the run is the same either way round.
    /// </summary>
    private float WidestWindow(float radius, float length, float nextCatch, bool isBlocked)
    {
        var (next, blocker) = (new Vector2(length, 0), new Vector2(length / 2, 0));
        var (longest, current, leading) = (0, 0, -1);
        for (var i = 0; i < ReleasePoints; i++)
        {
            var outward = Angles.ToDirection(360f * i / ReleasePoints);
            var (at, tangent) = (outward * radius, new Vector2(-outward.Y, outward.X));
            var isGood = Passes(at, tangent, next, Hop.Rim + InnerBerth, nextCatch - OuterBerth)
                && !(isBlocked && Passes(at, tangent, blocker, 0, Blocker.Size + FlyingBody.Radius + BlockerBerth));
            current = isGood ? current + 1 : 0;
            if (!isGood && leading < 0)
                leading = i;
            longest = Math.Max(longest, current);
        }

        // A run may go on past the last point into the first.
        longest = Math.Max(longest, current + Math.Max(leading, 0));
        return MathF.Tau * Math.Min(longest, ReleasePoints) / ReleasePoints;
    }

    /// <summary>Whether a line from a point along a direction passes a centre ahead at a distance in the range.</summary>
    private static bool Passes(Vector2 from, Vector2 direction, Vector2 centre, float nearest, float farthest)
    {
        var toCentre = centre - from;
        var distance = MathF.Abs(Vectors.Cross(toCentre, direction));
        return Vector2.Dot(toCentre, direction) > 0 && distance >= nearest && distance <= farthest;
    }

    private Hazard? Place(Peril peril, Hop hop, float nextCatch)
    {
        // Sides alternate, so that the hazards of two hops in a row cannot overlap.
        var sense = hop.Number % 2 == 0 ? 1 : -1;
        var aside = Angles.ToDirection(_heading + sense * 90);
        switch (peril)
        {
            case Peril.Blocker:
                return new Blocker(hop.Middle);
            case Peril.Maw:
                var halfWay = (hop.Catch + nextCatch) / 2;
                return new Maw(hop.Middle + aside * (halfWay + FlyingBody.Radius + Maw.Reach + MawBerth));
            case Peril.Patrol:
                var (hub, lapSeconds) = (hop.Middle + aside * PatrolOffset, MathF.Tau / hop.TurnRate(hop.Catch));
                var moon = hub + PatrolArm * Angles.ToDirection(Draw(0, 360));
                return new Patrol(moon, hub, sense * PatrolDegreesPerLap / lapSeconds);
            default:
                return null;
        }
    }

    private readonly record struct Ramp(float Easiest, float Hardest)
    {
        public float At(float hardness) => float.Lerp(Easiest, Hardest, hardness);
    }
}
