namespace TarnCore;

/// <summary>An observable value of any type.</summary>
[Stored]
public class ObservableVarBase
{
    public virtual object? GetValueAsObject() => null;
}
