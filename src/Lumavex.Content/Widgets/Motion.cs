namespace Lumavex.Content.Widgets;

/// <summary>Calls a function in every frame with the real seconds since its object appeared.</summary>
public sealed class Motion(Action<float> pose) : Component
{
    private float _age;

    protected override void WhenEnabled() => pose(_age = 0);

    protected override void Update() => pose(_age += GameTime.UnscaledDelta);
}
