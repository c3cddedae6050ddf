namespace Lumavex.Content;

/// <summary>Grows its object from nothing, with a small overshoot, each time it is activated.</summary>
internal sealed class PopIn : Component
{
    private const float Seconds = 0.35f;

    private float _left;

    protected override void WhenEnabled()
    {
        _left = 1;
        Transform.Resize(0);
    }

    protected override void Update()
    {
        if (_left <= 0)
            return;
        _left = Math.Max(0, _left - GameTime.UnscaledDelta / Seconds);
        Transform.Resize(1 + _left * _left * (2 - 3 * _left));
    }
}
