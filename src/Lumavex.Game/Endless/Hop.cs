namespace Lumavex.Game;

/// <summary>One orbit planet of an endless run, and the way from it to the next.</summary>
/// <param name="Number">The run starts on planet 0.</param>
/// <param name="Hardness">From 0 at the start toward 1.</param>
/// <param name="Catch">How far from its centre a passing body is caught, and so the widest orbit it can hold.</param>
public sealed record Hop(int Number, float Hardness, Vector2 From, Vector2 To, float Catch, float Mass, Hazard? Hazard)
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
