using Lumavex.Engine.Graphics;

namespace TarnCore;

/// <summary>An observer that passes on each new value.</summary>
public abstract class PlainVarObserver<T> : ListenerVarObserver<T>
{
    public WiredEvent<T> onChanged = new();

    protected override void OnValueChanged(T oldValue, T newValue) => onChanged.Invoke(newValue);
}

/// <inheritdoc/>
public sealed class StringVarObserver : PlainVarObserver<string?>;

/// <inheritdoc/>
public sealed class SpriteVarObserver : PlainVarObserver<Sprite?>;

/// <inheritdoc/>
public sealed class SceneObjectVarObserver : PlainVarObserver<SceneObject?>;

/// <summary>Passes on each change of a <see cref="TarnReference"/> as (old, new).</summary>
public sealed class TarnReferenceObserver : ListenerVarObserver<EngineObject?>
{
    public WiredEvent<EngineObject?, EngineObject?> onChanged = new();

    protected override void OnValueChanged(EngineObject? oldValue, EngineObject? newValue)
    {
        Log.Info("TarnReferenceObserver.OnValueChanged");
        if (targetObservableVar is not null)
            onChanged.Invoke(oldValue, newValue);
    }
}
