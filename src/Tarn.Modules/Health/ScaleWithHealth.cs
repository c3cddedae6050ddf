namespace Tarn.Modules;

/// <summary>Sizes its object by the health of the actor that it belongs to.</summary>
public sealed class ScaleWithHealth : Component
{
    public float scaleMultiplier = 1;

    private HealthOwner? _owner;

    protected override void WhenCreated()
    {
        _owner = SceneObject.GetHealthOwner() ?? throw new MissingComponentException(SceneObject, typeof(HealthOwner));
        _owner.health.onChanged.AddListener(Resize);
    }

    protected override void WhenDestroyed() => _owner?.health.onChanged.RemoveListener(Resize);

    private void Resize(float before, float health) => Transform.LocalScale = new Vector3(health * scaleMultiplier);
}
