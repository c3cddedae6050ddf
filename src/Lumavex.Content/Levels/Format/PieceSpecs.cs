using System.Text.Json.Serialization;
using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>Something that a level places on the field.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(GoalSpec), "goal")]
[JsonDerivedType(typeof(PlanetSpec), "planet")]
[JsonDerivedType(typeof(BlackHoleSpec), "blackHole")]
[JsonDerivedType(typeof(OrbitSpec), "orbit")]
[JsonDerivedType(typeof(CannonSpec), "cannon")]
[JsonDerivedType(typeof(GhostSpec), "ghost")]
[JsonDerivedType(typeof(ShieldSpec), "shield")]
[JsonDerivedType(typeof(TeleportSpec), "teleport")]
[JsonDerivedType(typeof(ExitSpec), "exit")]
[JsonDerivedType(typeof(TurnSpec), "turn")]
[JsonDerivedType(typeof(SwingSpec), "swing")]
public abstract record PieceSpec
{
    /// <summary>In the world, before anything has moved.</summary>
    public required Vector2 At { get; init; }

    /// <summary>How far from <see cref="At"/> it can touch or pull the body.</summary>
    internal abstract float Influence { get; }

    public virtual IEnumerable<PieceSpec> AndCarried() => [this];
}

/// <summary>A round piece, which pulls if it has a mass.</summary>
public abstract record RoundSpec : PieceSpec
{
    public const float UsualRadius = 0.5f;

    private const float WholeField = 30;

    private protected RoundSpec(PieceKind kind, float mass = 0) => (PieceKind, Mass) = (kind, mass);

    public float Radius { get; init; } = UsualRadius;

    public float Mass { get; init; }

    /// <summary>How far the pull carries.</summary>
    public float? Reach { get; init; }

    [JsonIgnore]
    public PieceKind PieceKind { get; }

    internal virtual float PullReach => Reach ?? WholeField;

    internal override float Influence => MathF.Max(Radius + FlyingBody.Radius, Mass > 0 ? PullReach : 0);
}

public sealed record StartSpec() : RoundSpec(PieceKind.Start)
{
    public float Speed { get; init; } = 4;

    /// <summary>Where the aim points on entering; null for straight at the goal.</summary>
    public float? Aim { get; init; }
}

public sealed record GoalSpec() : RoundSpec(PieceKind.Goal);

public sealed record PlanetSpec() : RoundSpec(PieceKind.Planet, mass: 2);

public sealed record BlackHoleSpec() : RoundSpec(PieceKind.BlackHole, mass: 6);

/// <summary>A planet whose orbiter catches a body that passes within <see cref="Catch"/> of its centre.</summary>
public sealed record OrbitSpec : RoundSpec
{
    /// <summary>The least radius, at which no body is caught closer in than 1, where its direction would be forced.</summary>
    /// <remarks>
    /// A crash is told one step after the body first overlaps the rim, and the orbiter has acted in that step. A body
    /// that is already drawing away there has cut a chord of at most one step's travel into the rim, so it is no
    /// nearer than √(rim² − travel²). This rim keeps that at 1 or more for a pass at up to
    /// <see cref="FastestPass"/> units a second, a third faster than the fastest launch.
    /// </remarks>
    public const float SmallestRadius = 0.95f;

    /// <summary>The heaviest mass for each cube of the closest catch distance, at which every orbit holds.</summary>
    /// <remarks>
    /// A step's pull and a step along the tangent cancel all but a rest of the fourth order: each step widens an orbit
    /// by (ω·h)⁴/8 of itself, ω² = 6.674·M/r³ being the square of its angular speed and h the step. Flown on the
    /// scene, 30 s widen an orbit by 0.33% at M/r³ = 1.57, 0.69% at 2.29 and 1.14% at 2.96, within 3% of that. So
    /// an orbit stays within 1% of its distance for 30 s (1500 steps) while M/r³ ≤ √(8 · 1% / 1500) / (6.674 · h²),
    /// which is 2.74; this leaves a little to spare. The tightest orbit, at the closest catch, drifts the most.
    /// </remarks>
    public const float MostMassPerCube = 2.7f;

    private const float FastestPass = 16;

    public OrbitSpec()
        : base(PieceKind.Orbit, mass: 0.7f) => Radius = SmallestRadius;

    public float Catch { get; init; } = 1.6f;

    /// <summary>The closest to its centre that a pass can be caught, a step's travel inside the rim.</summary>
    [JsonIgnore]
    public float ClosestCatch
    {
        get
        {
            var (rim, travel) = (Radius + FlyingBody.Radius, FastestPass * GameTime.StepDuration);
            return MathF.Sqrt(rim * rim - travel * travel);
        }
    }

    /// <summary>The heaviest that it may be, so that even its tightest orbit holds.</summary>
    [JsonIgnore]
    public float HeaviestMass => MostMassPerCube * MathF.Pow(ClosestCatch, 3);

    // A caught body circles inside its catch, so the pull has to reach at least that far.
    internal override float PullReach => MathF.Max(Reach ?? 0, Catch);
}

public sealed record CannonSpec() : RoundSpec(PieceKind.Cannon)
{
    public required float Angle { get; init; }

    public float Speed { get; init; } = 5;
}

public sealed record GhostSpec() : RoundSpec(PieceKind.Ghost)
{
    public float Seconds { get; init; } = 2;
}

public sealed record ShieldSpec() : RoundSpec(PieceKind.Shield)
{
    public float Seconds { get; init; } = 4;
}

public sealed record TeleportSpec() : RoundSpec(PieceKind.Teleport)
{
    public int Pair { get; init; } = 1;

    /// <summary>Multiplies the speed.</summary>
    public float Boost { get; init; } = 1;
}

/// <summary>Where the teleports of its pair lead. The body flies straight through it.</summary>
public sealed record ExitSpec() : RoundSpec(PieceKind.Exit)
{
    public int Pair { get; init; } = 1;

    internal override float Influence => 0;
}
