namespace Lumavex.Game;

public enum PieceKind
{
    Start,
    Goal,
    Planet,
    BlackHole,
    Orbit,
    Cannon,
    Ghost,
    Shield,
    Teleport,
    Exit,
}

/// <summary>Tells the flying body what it has touched. The piece's collider sits on a child of this object.</summary>
public sealed class Piece : Component
{
    public readonly WiredEvent onTouched = new();
    public readonly WiredEvent onCaptured = new();
    public readonly WiredEvent onReleased = new();

    public PieceKind Kind { get; init; }

    public float Radius { get; init; }

    /// <summary>
    /// For an orbit planet, how far from its centre the body's centre may pass and still be caught: the reach of its
    /// own collider and of the orbiter's circle together.
    /// </summary>
    public float Catch { get; init; }

    /// <summary>How far from its centre the piece starts to act on the body's rim, gravity aside.</summary>
    public float ContactRadius => Kind == PieceKind.Orbit ? Catch - FlyingBody.Radius : Radius;
}
