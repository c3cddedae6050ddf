namespace TarnCore;

/// <summary>A proposed value on its way through the validations of an <see cref="ObservableVar{T}"/>.</summary>
public sealed class Validatable<T>(T value)
{
    private T _value = value;

    /// <summary>Whether any validation has rewritten the proposal, even if a later one wrote it back.</summary>
    public bool Changed { get; private set; }

    public T Value
    {
        get => _value;
        set
        {
            if (!ValueEquality.AreEqual(_value, value))
                (_value, Changed) = (value, true);
        }
    }

    public static implicit operator T(Validatable<T> proposal) => proposal.Value;

    public void Reset(T value) => (_value, Changed) = (value, false);
}
