namespace Lumavex.Content.Widgets;

/// <summary>Calls a function in every frame with the real seconds since its object appeared.</summary>
public sealed class Motion(Action<float> pose) : Component
{
    private float _age, _shown, _step;

    /// <summary>
    /// Whether the seconds move on only with the steps of <see cref="Ambient"/>, for a slow motion that would
    /// otherwise have something new to draw in every frame. Such a motion stands still while game time does.
    /// </summary>
    public bool IsStepped { get; init; }

    protected override void WhenEnabled()
    {
        (_age, _step) = (0, float.NaN);
        pose(0);
    }

    protected override void Update()
    {
        _age += GameTime.UnscaledDelta;
        if (IsStepped && Ambient.Now != _step)
            (_step, _shown) = (Ambient.Now, _age - Ambient.Lag);
        pose(IsStepped ? _shown : _age);
    }
}
