namespace Lumavex.Game;

/// <summary>One orbit planet of an endless run, and the way from it to the next.</summary>
/// <param name="Number">The run starts on planet 0.</param>
/// <param name="Hardness">From 0 at the start toward 1.</param>
/// <param name="Catch">How far from its centre a passing body is caught, and so the widest orbit it can hold.</param>
/// <param name="Arrival">How the body is meant to come to the planet.</param>
public sealed record Hop(
    int Number,
    float Hardness,
    Vector2 From,
    Vector2 To,
    float Catch,
    float Mass,
    Hazard? Hazard,
    Approach Arrival)
{
    /// <summary>The planet's own radius. A body is caught no closer than its rim, one body's radius out.</summary>
    public const float Radius = 1.4f;

    public const float Rim = Radius + FlyingBody.Radius;

    public Vector2 Middle => (From + To) / 2;

    public Vector2 Direction => (To - From).Direction();

    public float Length => Vector2.Distance(From, To);

    /// <summary>The radians a second of an orbit at that distance from the centre.</summary>
    public float TurnRate(float radius) => SafeOrbiter.OrbitSpeed(Mass, radius) / radius;
}

/// <summary>A way to pass an orbit planet and be caught by it.</summary>
/// <param name="Heading">The way that the body flies as it is caught, in degrees.</param>
/// <param name="Turn">1 for an orbit that turns anticlockwise, -1 for clockwise.</param>
/// <param name="Radius">The distance from the planet's centre at which the body is caught.</param>
public readonly record struct Approach(float Heading, int Turn, float Radius)
{
    /// <summary>Where the body is caught, seen from the planet's centre.</summary>
    public Vector2 Offset => Radius * Angles.ToDirection(Heading - Turn * 90);
}

/// <summary>Something on or beside a hop that ends the run at a touch.</summary>
public abstract record Hazard(Vector2 At, float Radius);

/// <summary>A small moon on the straight line between two planets, which leaves a way past on either side.</summary>
public sealed record Blocker(Vector2 At) : Hazard(At, Size)
{
    public const float Size = 0.22f;
}

/// <summary>A black hole whose pull ends where the good flights begin.</summary>
public sealed record Maw(Vector2 At) : Hazard(At, Radius: 0.42f)
{
    public const float Reach = 1.3f;
}

/// <summary>A moon that circles a hub and sweeps the way, so that some laps are better sat out.</summary>
public sealed record Patrol(Vector2 At, Vector2 Hub, float DegreesPerSecond) : Hazard(At, Radius: 0.28f);
