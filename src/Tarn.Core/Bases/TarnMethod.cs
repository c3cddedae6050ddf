namespace TarnCore;

/// <summary>When a <see cref="TarnMethod"/> starts.</summary>
public enum StartType
{
    Created = 0,
    Start = 1,
    Enabled = 2,
}

/// <summary>When a <see cref="TarnMethod"/> updates.</summary>
public enum UpdateType
{
    Update = 0,
    PhysicsStep = 1,
    AfterUpdate = 2,
}

/// <summary>A component whose start and update work happen at the moments that the scene chooses.</summary>
public class TarnMethod : TarnBehaviour
{
    public StartType startType = StartType.Created;
    public UpdateType updateType = UpdateType.Update;

    public virtual void OnStart() { }

    public virtual void OnUpdate() { }

    protected override void WhenCreated() => StartAt(StartType.Created);

    protected override void WhenEnabled() => StartAt(StartType.Enabled);

    protected override void BeforeFirstFrame() => StartAt(StartType.Start);

    protected override void PhysicsStep() => UpdateAt(UpdateType.PhysicsStep);

    protected override void Update() => UpdateAt(UpdateType.Update);

    protected override void AfterUpdate() => UpdateAt(UpdateType.AfterUpdate);

    private void StartAt(StartType moment)
    {
        if (startType == moment)
            OnStart();
    }

    private void UpdateAt(UpdateType moment)
    {
        if (updateType == moment)
            OnUpdate();
    }
}
