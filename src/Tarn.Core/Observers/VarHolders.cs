using Lumavex.Engine.Graphics;

namespace TarnCore;

/// <summary>Owns one value and, from its first frame on, passes on the value's changes.</summary>
public abstract class VarHolder<TVar, T>(TVar initial) : TarnBehaviour where TVar : ObservableVar<T>
{
    /// <summary>Raises the value's own wired event once before the first frame, for all who listen to it.</summary>
    public bool runChangeEventOnStart = true;

    public TVar observableVar = initial;
    public WiredEvent<T> onChanged = new();

    /// <summary>Raised with (old, new).</summary>
    public WiredEvent<T, T> onChangedCompared = new();

    public T Value
    {
        get => observableVar.Value;
        set => observableVar.Value = value;
    }

    public void SetValue(T value) => Value = value;

    protected override void BeforeFirstFrame()
    {
        observableVar.onChanged.AddListener(PassOn);
        if (runChangeEventOnStart)
            observableVar.onChanged.Invoke(Value, Value);
    }

    private void PassOn(T oldValue, T newValue)
    {
        onChanged.Invoke(newValue);
        onChangedCompared.Invoke(oldValue, newValue);
    }
}

/// <summary>A holder whose number events can do arithmetic on.</summary>
public abstract class NumberVarHolder<TVar, T>(TVar initial) : VarHolder<TVar, T>(initial)
    where TVar : ObservableVar<T>
    where T : INumber<T>
{
    public void AddValue(T amount) => Value += amount;

    public void SubtractValue(T amount) => Value -= amount;

    public void MultiplyValue(T factor) => Value *= factor;

    public virtual void DivideValue(T divisor) => Value /= divisor;
}

/// <summary>Holds a float.</summary>
public sealed class FloatVarHolder() : NumberVarHolder<FloatVar, float>(new FloatVar(0));

/// <summary>Holds an integer.</summary>
public sealed class IntVarHolder() : NumberVarHolder<IntVar, int>(new IntVar(0))
{
    public override void DivideValue(int divisor) => observableVar.Divide(divisor);
}

/// <summary>Holds a text.</summary>
public sealed class StringVarHolder() : VarHolder<StringVar, string?>(new StringVar(""));

/// <summary>Holds a sprite.</summary>
public sealed class SpriteVarHolder() : VarHolder<SpriteVar, Sprite?>(new SpriteVar(null));

/// <summary>Holds a scene object.</summary>
public sealed class SceneObjectVarHolder() : VarHolder<SceneObjectVar, SceneObject?>(new SceneObjectVar(null));

/// <summary>Holds a template.</summary>
public sealed class TemplateHolder() : VarHolder<SceneObjectVar, SceneObject?>(new SceneObjectVar(null));
