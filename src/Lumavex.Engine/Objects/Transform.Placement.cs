namespace Lumavex.Engine;

public partial class Transform
{
    private const long NoStep = -1;

    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) _world;
    private bool _isWorldStale = true;

    // Where the object stood before the physics step that last moved it; drawing blends from there.
    private (Vector3 Position, Quaternion Rotation) _beforeStep;
    private long _movedInStep = NoStep;

    // What is made in a step stood nowhere before it.
    private readonly long _madeInStep = MovingStep;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            MoveTo(value);
            WhenMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            PrepareToMove();
            _localRotation = value;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => World.Position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => World.Rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The local scales from the root down, multiplied per axis.</summary>
    public Vector3 Scale => World.Scale;

    /// <summary>The world position in the plane of play; setting it keeps the depth.</summary>
    public Vector2 Position2D
    {
        get => Position.AsVector2();
        set => Position = new Vector3(value, Position.Z);
    }

    public Vector2 LocalPosition2D
    {
        get => LocalPosition.AsVector2();
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>The world rotation about the depth axis, in degrees from 0 to 360.</summary>
    public float Angle
    {
        get => Angles.AboutZ(Rotation);
        set => Rotation = Angles.ToRotation(value);
    }

    public float LocalAngle
    {
        get => Angles.AboutZ(LocalRotation);
        set => LocalRotation = Angles.ToRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From local space to the world's plane as the eye should see it: between the last two steps.</summary>
    public Matrix3x2 DrawnMatrix => Parent is null ? DrawnLocalMatrix() : DrawnLocalMatrix() * Parent.DrawnMatrix;

    public Vector2 DrawnPosition => DrawnMatrix.Translation;

    /// <summary>Changes whenever the world placement may have, so that a follower can skip an object at rest.</summary>
    internal int Version { get; private set; }

    private static long MovingStep => Run.CurrentOrNull?.Time.MovingStep ?? NoStep;

    private ref readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) World
    {
        get
        {
            if (_isWorldStale)
            {
                _world = Parent is null
                    ? (_localPosition, _localRotation, _localScale)
                    : (Parent.ToWorld(_localPosition), Parent.Rotation * _localRotation, Parent.Scale * _localScale);
                _isWorldStale = false;
            }
            return ref _world;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Position + Vector3.Transform(localPoint * Scale, Rotation);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Divide(Vector3.Transform(worldPoint - Position, Quaternion.Conjugate(Rotation)), Scale);

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Angles.ToRotation(degrees));

    /// <summary>Shows a move made in this physics step as a jump instead of a glide.</summary>
    public void SkipInterpolation() => _movedInStep = NoStep;

    /// <summary>A transform of the same kind and local placement that belongs to no object yet.</summary>
    internal virtual Transform Duplicate() => PlacedLikeThis(new Transform());

    private protected Transform PlacedLikeThis(Transform other)
    {
        (other._localPosition, other._localRotation, other._localScale) = (_localPosition, _localRotation, _localScale);
        return other;
    }

    private protected void MoveTo(Vector3 localPosition)
    {
        if (_localPosition == localPosition)
            return;
        PrepareToMove();
        _localPosition = localPosition;
    }

    private protected virtual void WhenMoved()
    {
    }

    // A flattened axis has no way back; 0 keeps infinities out of the tree.
    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void PrepareToMove()
    {
        var step = MovingStep;
        if (step == _madeInStep)
            step = NoStep;
        if (step != _movedInStep)
            (_beforeStep, _movedInStep) = ((_localPosition, _localRotation), step);
        Invalidate();
    }

    private void Invalidate()
    {
        _isWorldStale = true;
        Version++;
        foreach (var child in Children)
            child.Invalidate();
    }

    private Matrix3x2 DrawnLocalMatrix()
    {
        var (position, rotation) = (_localPosition, _localRotation);
        if (_movedInStep != NoStep && _movedInStep == GameTime.StepCount)
        {
            position = Vector3.Lerp(_beforeStep.Position, position, GameTime.StepFraction);
            rotation = Quaternion.Lerp(_beforeStep.Rotation, rotation, GameTime.StepFraction);
        }

        var x = Vector3.Transform(Vector3.UnitX, rotation) * _localScale.X;
        var y = Vector3.Transform(Vector3.UnitY, rotation) * _localScale.Y;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, position.X, position.Y);
    }
}
