namespace TarnCore;

/// <summary>Writes an object into a shared reference before the ordinary components of its scene wake.</summary>
/// <remarks>For the link to outlast the load, the asset needs <see cref="ResetType.ApplicationStarts"/>.</remarks>
public sealed class TarnReferenceLinker : TarnBehaviour
{
    public TarnReference reference = null!;
    public EngineObject? value;

    protected override int ExecutionOrder => -10000;

    public void Set() => reference.Set(value);

    protected override void WhenCreated() => Set();

    protected override void WhenEnabled() => Set();
}
