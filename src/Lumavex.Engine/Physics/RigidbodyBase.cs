namespace Lumavex.Engine.Physics;

/// <summary>What the bodies of both physics worlds have in common.</summary>
public abstract class RigidbodyBase : Component
{
    private int _placedVersion;

    /// <summary>A kinematic body keeps its velocity and feels no force or contact.</summary>
    public bool IsKinematic { get; set; }

    /// <exception cref="ArgumentOutOfRangeException">The mass is not above 0.</exception>
    public float Mass
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A mass is above 0.");
    } = 1;

    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    /// <summary>Whether something other than the physics has moved the object since the library last agreed.</summary>
    private protected bool WasMovedByHand => _placedVersion != Transform.Version;

    private protected void NotePlacement() => _placedVersion = Transform.Version;
}
