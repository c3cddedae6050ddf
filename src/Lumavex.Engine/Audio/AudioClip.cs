namespace Lumavex.Engine.Audio;

/// <summary>A mono sound. Its samples are made on first use, so a clip that is never heard costs nothing.</summary>
public sealed class AudioClip : EngineObject
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;

    /// <param name="synthesise">Fills the given silence with samples from -1 to 1.</param>
    public AudioClip(string name, float seconds, Action<Span<float>> synthesise)
    {
        Name = name;
        Duration = seconds;
        _samples = new Lazy<float[]>(() =>
        {
            var samples = new float[(int)MathF.Round(seconds * SampleRate)];
            synthesise(samples);
            return samples;
        });
    }

    public float Duration { get; }

    /// <summary>Safe from any thread.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;
}
