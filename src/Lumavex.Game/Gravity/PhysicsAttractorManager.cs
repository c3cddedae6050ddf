namespace Lumavex.Game;

/// <summary>Switches the attractors on its object and its active descendants off or on.</summary>
public sealed class PhysicsAttractorManager : Component
{
    public void DisableAllAttractorsInChildren() => SetAllEnabled(false);

    public void EnableAllAttractorsInChildren() => SetAllEnabled(true);

    private void SetAllEnabled(bool enabled)
    {
        foreach (var attractor in SceneObject.GetAllInChildren<PhysicsAttractor>())
            attractor.Enabled = enabled;
    }
}
