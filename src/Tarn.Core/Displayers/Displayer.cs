namespace TarnCore;

/// <summary>Shows one piece of data of any type.</summary>
public abstract class DisplayerBase : Component
{
    public object? data
    {
        get => GetData();
        set => LoadData(value);
    }

    public abstract object? GetData();

    public abstract void LoadData(object? data);

    public abstract bool DataEquals(object? data);
}

/// <summary>Shows one component. Data of another type is refused with an <see cref="InvalidCastException"/>.</summary>
public abstract class Displayer<T> : DisplayerBase where T : Component
{
    public ObservableVar<T?> observableData = new(null);

    public new T? data
    {
        get => observableData.Value;
        set => observableData.Value = value;
    }

    public override object? GetData() => data;

    public override void LoadData(object? data) => this.data = (T?)data;

    /// <summary>A destroyed component counts as no data.</summary>
    public override bool DataEquals(object? data) => IfAlive((T?)data) == IfAlive(this.data);

    /// <summary>Called on every change, and once more before the first frame with no old data.</summary>
    protected abstract void OnDataChanged(T? old, T? data);

    protected override void WhenCreated() => observableData.onChanged.AddListener(OnDataChanged);

    protected override void BeforeFirstFrame() => OnDataChanged(null, data);

    protected override void WhenDestroyed() => observableData.onChanged.RemoveListener(OnDataChanged);

    private static T? IfAlive(T? data) => data.IsAlive() ? data : null;
}
