using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>A pivot that carries pieces around.</summary>
public abstract record ScenerySpec : PieceSpec
{
    /// <summary>In degrees a second; positive is anticlockwise, for a swing at first.</summary>
    public required float Speed { get; init; }

    public required IReadOnlyList<PieceSpec> Carries { get; init; }

    /// <summary>The ground on which the carried pieces can touch or pull the body.</summary>
    public IEnumerable<Sweep> Sweeps =>
        from piece in Carries
        where piece.Influence > 0
        let arm = piece.At - At
        select new Sweep(At, arm.Length(), Angles.OfDirection(arm) + Travel.Middle, Travel.HalfSpan, piece.Influence);

    internal override float Influence => Carries.Max(piece => Vector2.Distance(At, piece.At) + piece.Influence);

    private protected abstract (float Middle, float HalfSpan) Travel { get; }

    public override IEnumerable<PieceSpec> AndCarried() => [this, .. Carries.SelectMany(piece => piece.AndCarried())];
}

public sealed record TurnSpec : ScenerySpec
{
    private protected override (float Middle, float HalfSpan) Travel => (0, 180);
}

public sealed record SwingSpec : ScenerySpec
{
    /// <summary>How far it swings clockwise of its start: 0 or less, in degrees.</summary>
    public required float From { get; init; }

    public required float To { get; init; }

    // A swing turns back only after the step that took it past its end.
    private protected override (float Middle, float HalfSpan) Travel =>
        ((From + To) / 2, (To - From) / 2 + MathF.Abs(Speed) * GameTime.StepDuration);
}
