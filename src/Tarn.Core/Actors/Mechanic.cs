namespace TarnCore;

/// <summary>A behaviour of an actor, which reaches the actor's other behaviours through its owner.</summary>
public class Mechanic : TarnBehaviour
{
    private MechanicOwner? _mechanicOwner;

    /// <summary>Null outside any actor.</summary>
    public MechanicOwner? mechanicOwner
    {
        get => _mechanicOwner.IsAlive() ? _mechanicOwner : _mechanicOwner = MechanicOwner.FromSceneObject(SceneObject);
        set => _mechanicOwner = value;
    }

    protected MechanicOwner RequiredOwner =>
        mechanicOwner ?? throw new MissingComponentException(SceneObject, typeof(MechanicOwner));

    /// <inheritdoc cref="MechanicOwner.M{T}"/>
    public T M<T>() where T : Component => RequiredOwner.M<T>();

    /// <inheritdoc cref="MechanicOwner.H{T}"/>
    public bool H<T>() where T : Component => RequiredOwner.H<T>();
}
