namespace TarnCore;

/// <summary>Watches a value that lives in a shared asset, or in a public field of another component.</summary>
public abstract class VarObserver<T> : TarnBehaviour
{
    /// <summary>A <see cref="ScriptableVar{T}"/>, or the component that has the field.</summary>
    public EngineObject? target;

    public string? targetFieldName;

    public ScriptableVar<T>? targetScriptableVar => target as ScriptableVar<T>;

    public Component? targetComponent => target as Component;

    /// <summary>Looked up afresh at every use; null when the target has no such value.</summary>
    public ObservableVar<T>? targetObservableVar => targetScriptableVar?.observableVar ?? ValueInField(targetFieldName);

    public T? currentValue => targetObservableVar is { } observed ? observed.Value : default;

    /// <summary>The components on the target's object, from which an authoring tool can offer a choice.</summary>
    public IReadOnlyList<Component> TargetComponents => target.GetSceneObject()?.Components.ToArray() ?? [];

    /// <summary>The names that <see cref="targetFieldName"/> can take for the present target.</summary>
    public IReadOnlyList<string> TargetFieldNames =>
    [
        .. (target?.GetType().GetFields() ?? [])
            .Where(each => each.FieldType.IsAssignableTo(typeof(ObservableVar<T>)))
            .Select(each => each.Name),
    ];

    protected ObservableVar<T> RequiredValue => targetObservableVar ?? throw new NullReferenceException(
        $"{target} has no observable {typeof(T).Name} named \"{targetFieldName}\".");

    public abstract void StartListening();

    public abstract void StopListening();

    /// <summary>Moves the subscription. Null and the present target are ignored.</summary>
    public void SetTarget(EngineObject? target)
    {
        if (target is not null && target != this.target)
            ListenTo(target);
    }

    protected ObservableVar<T>? ValueInField(string? name) => name is null
        ? null
        : targetComponent?.GetType().GetField(name)?.GetValue(targetComponent) as ObservableVar<T>;

    protected override void WhenCreated()
    {
        if (target is not null)
            ListenTo(target);
    }

    protected override void WhenDestroyed()
    {
        if (target is not null)
            StopListening();
    }

    // Stopping first also covers a target that was set, and so subscribed to, before the component was created.
    private void ListenTo(EngineObject newTarget)
    {
        if (target is not null)
            StopListening();
        target = newTarget;
        StartListening();
    }
}

/// <summary>An observer that reports the present value at once, and then listens ahead of the wired event.</summary>
public abstract class ListenerVarObserver<T> : VarObserver<T>
{
    public override void StartListening()
    {
        OnValueChanged(currentValue!, currentValue!);
        RequiredValue.AddListener(OnValueChanged);
    }

    public override void StopListening() => targetObservableVar?.RemoveListener(OnValueChanged);

    protected abstract void OnValueChanged(T oldValue, T newValue);
}
