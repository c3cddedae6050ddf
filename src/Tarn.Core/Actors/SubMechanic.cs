namespace TarnCore;

/// <summary>A <see cref="SubMechanic{T}"/> of any master.</summary>
public abstract class SubMechanicBase : Mechanic;

/// <summary>A mechanic that serves another component, by default the one on its own object.</summary>
public abstract class SubMechanic<T> : SubMechanicBase where T : Component
{
    private T? _master;

    public T? master
    {
        get => _master.IsAlive() ? _master : _master = Get<T>();
        set => _master = value;
    }
}
