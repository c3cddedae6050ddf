namespace TarnCore;

/// <summary>Passes on each change of a vector, whole and then axis by axis, whichever axis changed.</summary>
public abstract class VectorVarObserver<TVector, TAxis> : VarObserver<TVector>
{
    public bool executeOnStart = true;
    public WiredEvent<TVector> onValueChanged = new();
    public WiredEvent<TAxis> onXChanged = new();
    public WiredEvent<TAxis> onYChanged = new();

    public override void StartListening() => targetObservableVar?.onChanged.AddListener(OnValueChanged);

    public override void StopListening() => targetObservableVar?.onChanged.RemoveListener(OnValueChanged);

    protected abstract void RaiseAxes(TVector value);

    protected void Raise(TAxis x, TAxis y)
    {
        onXChanged.Invoke(x);
        onYChanged.Invoke(y);
    }

    protected override void BeforeFirstFrame()
    {
        if (executeOnStart)
            OnValueChanged(RequiredValue, RequiredValue);
    }

    private void OnValueChanged(TVector oldValue, TVector newValue)
    {
        onValueChanged.Invoke(newValue);
        RaiseAxes(newValue);
    }
}

/// <inheritdoc/>
public abstract class SpatialVectorVarObserver<TVector, TAxis> : VectorVarObserver<TVector, TAxis>
{
    public WiredEvent<TAxis> onZChanged = new();

    protected void Raise(TAxis x, TAxis y, TAxis z)
    {
        Raise(x, y);
        onZChanged.Invoke(z);
    }
}

/// <inheritdoc/>
public sealed class Vector2VarObserver : VectorVarObserver<Vector2, float>
{
    protected override void RaiseAxes(Vector2 value) => Raise(value.X, value.Y);
}

/// <inheritdoc/>
public sealed class Vector2IntVarObserver : VectorVarObserver<Vector2Int, int>
{
    protected override void RaiseAxes(Vector2Int value) => Raise(value.X, value.Y);
}

/// <inheritdoc/>
public sealed class Vector3VarObserver : SpatialVectorVarObserver<Vector3, float>
{
    protected override void RaiseAxes(Vector3 value) => Raise(value.X, value.Y, value.Z);
}

/// <inheritdoc/>
public sealed class Vector3IntVarObserver : SpatialVectorVarObserver<Vector3Int, int>
{
    protected override void RaiseAxes(Vector3Int value) => Raise(value.X, value.Y, value.Z);
}
