namespace TarnCore;

/// <summary>
/// The root of an actor: a directory, by exact type, of the components that the actor was created with.
/// </summary>
public class MechanicOwner : TarnBehaviour
{
    public readonly Dictionary<Type, Component> mechanics = [];

    /// <summary>The nearest owner on or above the object, or null.</summary>
    public static MechanicOwner? FromSceneObject(SceneObject? sceneObject) =>
        sceneObject?.GetInParents<MechanicOwner>();

    public void SearchMechanicsInChildren()
    {
        foreach (var behaviour in SceneObject.GetAllInChildren<Component>(includeInactive: true))
        {
            if (behaviour is Mechanic mechanic)
                mechanic.mechanicOwner = this;
            if (behaviour is not Lumavex.Engine.Transform)
                AddMechanic(behaviour.GetType(), behaviour);
        }
    }

    /// <summary>The first behaviour of a type stays.</summary>
    public void AddMechanic(Type type, Component behaviour) => mechanics.TryAdd(type, behaviour);

    /// <exception cref="InvalidCastException">The behaviour of that type is not a mechanic.</exception>
    public Mechanic? GetMechanic(Type type) => (Mechanic?)mechanics.GetValueOrDefault(type);

    /// <summary>The behaviour of exactly this type.</summary>
    /// <exception cref="KeyNotFoundException">The actor has none.</exception>
    public T M<T>() where T : Component => (T)mechanics[typeof(T)];

    /// <summary>Whether the actor has a behaviour of exactly this type.</summary>
    public bool H<T>() where T : Component => mechanics.ContainsKey(typeof(T));

    protected override void WhenCreated() => SearchMechanicsInChildren();
}
