using Lumavex.Engine.Audio;

namespace Lumavex.Desktop.Audio;

/// <summary>Moves a gain in small steps, since a jump is heard as a click.</summary>
internal static class Ramp
{
    /// <summary>From silence to full gain in 8 ms.</summary>
    private const float StepPerSample = 1 / (0.008f * AudioClip.SampleRate);

    public static float Towards(float gain, float target) =>
        MathF.Abs(target - gain) <= StepPerSample ? target : gain + MathF.CopySign(StepPerSample, target - gain);

    public static float ToGain(float volume) => volume > 0 ? MathF.Min(volume, 1) : 0;
}
