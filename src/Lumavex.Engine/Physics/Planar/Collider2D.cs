using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Lumavex.Engine.Physics;

/// <summary>
/// A shape in the 2D physics. It moves with the nearest body on or above its object, or else stands alone.
/// </summary>
public abstract class Collider2D : ColliderBase
{
    private const float Tolerance = 1e-3f;

    private Fixture? _fixture;
    private Body? _ownBody;
    private Fit _fit;
    private (int Version, Vector2 Offset, Vector2 Size) _seen;
    private Seat? _seat;

    /// <summary>The shape's centre in its object's space.</summary>
    public Vector2 Offset { get; set; }

    public Rigidbody2D? AttachedBody => SceneObject.GetInParents<Rigidbody2D>() is { Enabled: true } body ? body : null;

    /// <summary>The moment of inertia about the body's centre, per unit of mass.</summary>
    internal float Gyration => OwnGyration(_fit.Size) + _fit.Centre.LengthSquared();

    internal sealed override SceneObject? BodyObject => AttachedBody?.SceneObject;

    /// <summary>The shape's width and height in its object's space.</summary>
    private protected abstract Vector2 LocalSize { get; }

    private Vector2 WorldCentre => Transform.ToWorld(new Vector3(Offset, 0)).AsVector2();

    private Vector2 WorldSize => Vector2.Abs(LocalSize * Transform.Scale.AsVector2());

    /// <summary>How far a point of the world is from the shape; 0 inside it.</summary>
    public float DistanceTo(Vector2 point) =>
        DistanceTo(Vector2.Transform(point - WorldCentre, Quaternion.Conjugate(Transform.Rotation)), WorldSize);

    /// <summary>Brings the library's fixture up to date; cheap when nothing has changed.</summary>
    internal void Push(World world)
    {
        var now = (Transform.Version, Offset, LocalSize);
        if (_fixture is not null && _seen == now)
            return;
        _seen = now;

        // A fixture goes where its body goes, so only a change of its place on the body matters.
        if (_seat is { } seat && seat == SeatOn(seat.Body))
            return;

        var body = AttachedBody is { Native: not null } attached ? attached : null;
        var frame = body?.Transform ?? Transform;
        var fit = new Fit(
            Vector2.Transform(WorldCentre - frame.Position2D, Quaternion.Conjugate(frame.Rotation)),
            frame == Transform ? 0 : float.DegreesToRadians(Angles.Delta(frame.Angle, Transform.Angle)),
            WorldSize);

        if (_fixture is null || _fixture.Body != (body?.Native ?? _ownBody) || !fit.IsCloseTo(_fit))
        {
            Detach();
            _fit = fit;
            _ownBody = body is null ? world.CreateBody() : null;
            _fixture = (body?.Native ?? _ownBody!).CreateFixture(CreateShape(fit.Centre, fit.Radians, fit.Size));
            _fixture.Tag = this;
        }
        _ownBody?.PlaceAt(Transform);
        _seat = body is null ? null : SeatOn(body.Transform);
    }

    internal void Detach()
    {
        if (_ownBody is not null)
            _ownBody.World.Remove(_ownBody);
        else
            _fixture?.Body.Remove(_fixture);
        (_fixture, _ownBody, _seat) = (null, null, null);
    }

    protected sealed override void WhenEnabled() => World2D.Current.Add(this);

    protected sealed override void WhenDisabled()
    {
        Detach();
        World2D.Current.Remove(this);
    }

    private protected abstract Shape CreateShape(Vector2 centre, float radians, Vector2 size);

    private protected abstract float DistanceTo(Vector2 fromCentre, Vector2 size);

    private protected abstract float OwnGyration(Vector2 size);

    // Null for a collider that is not right below the body, whose fit is worked out at every move.
    private Seat? SeatOn(Transform body) => Transform.Parent == body
        ? new Seat(
            body, body.Scale, Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale, Offset, LocalSize)
        : null;

    /// <summary>All that the fit of a collider right below its body depends on.</summary>
    private readonly record struct Seat(
        Transform Body, Vector3 BodyScale, Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Offset,
        Vector2 Size);

    /// <summary>Where the shape sits on its body.</summary>
    private readonly record struct Fit(Vector2 Centre, float Radians, Vector2 Size)
    {
        public bool IsCloseTo(Fit other) =>
            Vector2.Distance(Centre, other.Centre) + MathF.Abs(Radians - other.Radians)
            + Vector2.Distance(Size, other.Size) < Tolerance;
    }
}
