using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lumavex.Engine.Physics;

/// <summary>A 3D shape. It moves with the nearest body on or above its object, or stands alone.</summary>
public abstract class Collider : ColliderBase
{
    private const float Tolerance = 1e-3f;

    // The library refuses a shape without volume.
    private static readonly Vector3 SmallestSize = new(0.01f);

    private RigidBody? _ownBody;
    private Fit _fit;
    private (int Version, Vector3 Offset, Vector3 Size) _seen;

    /// <summary>The shape's centre in its object's space.</summary>
    public Vector3 Offset { get; set; }

    public Rigidbody? AttachedBody => SceneObject.GetInParents<Rigidbody>() is { Enabled: true } body ? body : null;

    /// <summary>The smallest upright box of the world that holds the shape.</summary>
    public Bounds Bounds => Bounds.Around(WorldCentre, Span(WorldSize, Transform.Rotation));

    internal ColliderShape? Shape { get; private set; }

    internal sealed override SceneObject? BodyObject => AttachedBody?.SceneObject;

    /// <summary>The shape's width, height and depth in its object's space.</summary>
    private protected abstract Vector3 LocalSize { get; }

    private Vector3 WorldCentre => Transform.ToWorld(Offset);

    private Vector3 WorldSize => Vector3.Abs(LocalSize * Transform.Scale);

    /// <summary>How far a point of the world is from the shape; 0 inside it.</summary>
    public float DistanceTo(Vector3 point) =>
        DistanceTo(Vector3.Transform(point - WorldCentre, Quaternion.Conjugate(Transform.Rotation)), WorldSize);

    /// <summary>Brings the library's shape up to date; cheap when nothing has changed.</summary>
    internal void Push(World3D world)
    {
        var now = (Transform.Version, Offset, LocalSize);
        if (Shape is not null && _seen == now)
            return;
        _seen = now;

        var body = AttachedBody is { Native: not null } attached ? attached : null;
        var frame = body?.Transform ?? Transform;
        var intoFrame = Quaternion.Conjugate(frame.Rotation);
        var fit = new Fit(
            Vector3.Transform(WorldCentre - frame.Position, intoFrame),
            intoFrame * Transform.Rotation,
            Vector3.Max(WorldSize, SmallestSize));

        if (Shape is null || Shape.RigidBody != (body?.Native ?? _ownBody) || !fit.IsCloseTo(_fit))
        {
            Detach();
            _fit = fit;
            _ownBody = body is null ? world.CreateBody(Transform, MotionType.Static) : null;
            Shape = new ColliderShape(this, CreateShape(fit.Size), fit.Centre, fit.Rotation);
            (body?.Native ?? _ownBody!).AddShape(Shape, MassInertiaUpdateMode.Preserve);
            body?.NoteShapesChanged();
        }
        _ownBody?.PlaceAt(Transform);
    }

    internal void Detach()
    {
        if (_ownBody is not null)
        {
            _ownBody.World.Remove(_ownBody);
        }
        else if (Shape?.RigidBody is { Tag: Rigidbody body } native)
        {
            native.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
            body.NoteShapesChanged();
        }
        (Shape, _ownBody) = (null, null);
    }

    protected sealed override void WhenEnabled() => World3D.Current.Add(this);

    protected sealed override void WhenDisabled()
    {
        Detach();
        World3D.Current.Remove(this);
    }

    private protected abstract RigidBodyShape CreateShape(Vector3 size);

    private protected abstract float DistanceTo(Vector3 fromCentre, Vector3 size);

    /// <summary>How far the turned shape reaches along each axis of the world.</summary>
    private protected abstract Vector3 Span(Vector3 size, Quaternion rotation);

    /// <summary>Where the shape sits on its body.</summary>
    private readonly record struct Fit(Vector3 Centre, Quaternion Rotation, Vector3 Size)
    {
        public bool IsCloseTo(Fit other) =>
            Vector3.Distance(Centre, other.Centre) + (Rotation - other.Rotation).Length()
            + Vector3.Distance(Size, other.Size) < Tolerance;
    }
}

/// <summary>The library's shape, placed on its body and knowing its collider.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, Vector3 centre, Quaternion rotation)
    : TransformedShape(shape, centre, JMatrix.CreateFromQuaternion(rotation))
{
    public Collider Collider => collider;
}
