namespace TarnCore;

/// <summary>Holds the application's target frame rate, whatever else sets it.</summary>
public sealed class FrameRateLocker : Component
{
    public int frameRate = 120;

    protected override void Update() => Application.TargetFrameRate = frameRate;
}
