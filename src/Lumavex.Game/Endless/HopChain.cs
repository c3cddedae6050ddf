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
    private const float LengthSpread = 0.4f, RingSpread = 0.15f;
    private const float CatchMargin = OrbitGuide.CatchDepth + FlyingBody.Radius;

    private const int FirstBlocker = 6, FirstMaw = 11, FirstPatrol = 17;
    private const float BlockerHeight = 1;
    private const float PatrolOffset = 1.9f, PatrolArm = 1.4f;

    // The golden angle. Were the moon to fall in step with the orbit, it could be in the way on every lap.
    private const float PatrolDegreesPerLap = 137.5f;

    private static readonly Ramp Length = new(4.6f, 5.8f);
    private static readonly Ramp Ring = new(1.45f, 1.1f);
    private static readonly Ramp Swerve = new(20, 65);
    private static readonly Ramp HazardChance = new(0.3f, 0.7f);

    /// <summary>For how many physics steps of each lap a release reaches the next planet.</summary>
    private static readonly Ramp WindowSteps = new(22, 9);

    private readonly Random _random = new(seed);
    private int _number;
    private Vector2 _at = new(0, -CourseRadius);
    private float _ring = Ring.Easiest;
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
        var nextRing = Ring.At(hardness) + Draw(0, RingSpread);

        // A patrol needs the room of the longest hop to stay clear of both rings.
        var length = peril == Peril.Patrol
            ? Length.Hardest + LengthSpread
            : Length.At(hardness) + Draw(0, LengthSpread);
        _heading = DrawHeading(hardness);

        // The speed follows from the window, and not the other way round, so no draw can be unfair.
        var radiansPerStep = OpenArc(length, nextRing, peril == Peril.Blocker) / WindowSteps.At(hardness);
        var speed = radiansPerStep / GameTime.StepDuration * _ring;
        var hop = new Hop(_number, hardness, _at, _at + length * Angles.ToDirection(_heading), _ring, speed, null);
        hop = hop with { Hazard = Place(peril, hop, nextRing) };

        (_number, _at, _ring) = (_number + 1, hop.To, nextRing);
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

    /// <summary>The part of the ring, in radians, whose tangents lead to a catch; the same either way round.</summary>
    private float OpenArc(float length, float nextRing, bool isBlocked)
    {
        var outermost = MathF.Asin((_ring - nextRing - CatchMargin) / length);
        var innermost = MathF.Asin((_ring + nextRing + CatchMargin) / length);
        var pastBlocker = MathF.Asin((_ring - Blocker.Size - FlyingBody.Radius) / (_ring + BlockerHeight));
        return (isBlocked ? MathF.Min(innermost, pastBlocker) : innermost) - outermost;
    }

    private Hazard? Place(Peril peril, Hop hop, float nextRing)
    {
        // Sides alternate, so that the hazards of two hops in a row cannot overlap.
        var sense = hop.Number % 2 == 0 ? 1 : -1;
        var aside = Angles.ToDirection(_heading + sense * 90);
        switch (peril)
        {
            case Peril.Blocker:
                return new Blocker(hop.From + hop.Direction * (hop.Ring + BlockerHeight));
            case Peril.Maw:
                var halfWay = (hop.Ring + nextRing + CatchMargin) / 2;
                return new Maw(hop.Middle + aside * (halfWay + FlyingBody.Radius + Maw.Reach));
            case Peril.Patrol:
                var (hub, lapSeconds) = (hop.Middle + aside * PatrolOffset, MathF.Tau * hop.Ring / hop.OrbitSpeed);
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
