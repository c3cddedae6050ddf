using Lumavex.Engine.Audio;

namespace Lumavex.Desktop.Audio;

/// <summary>Sums the playing voices into one signal that never reaches full scale.</summary>
internal sealed class Mixer : IAudioOutput
{
    private const int MostOneShots = 32;

    // Up to the knee the sum is untouched. The ceiling leaves room for the overshoot of the device's resampling.
    private const float Knee = 0.6f;
    private const float Ceiling = 0.94f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _playing = new(2 * MostOneShots);
    private readonly Stack<Voice> _idle =
        new(Enumerable.Range(0, MostOneShots).Select(_ => new Voice { IsReusable = true }));
    private volatile float _masterVolume = 1;
    private float _masterGain = 1;

    public float MasterVolume { set => _masterVolume = Ramp.ToGain(value); }

    public IVoice Play(AudioClip clip, float volume, float pitch, bool loop) =>
        Start(new Voice(), clip, volume, pitch, loop);

    /// <summary>Does nothing while so many are playing that one more would not be heard.</summary>
    public void PlayOnce(AudioClip clip, float volume, float pitch)
    {
        Voice? voice;
        lock (_gate)
            _idle.TryPop(out voice);
        if (voice is not null)
            Start(voice, clip, volume, pitch, loop: false);
    }

    /// <summary>Gives the next samples. Called on the audio thread.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (_gate)
        {
            for (var i = _playing.Count - 1; i >= 0; i--)
            {
                var voice = _playing[i];
                if (voice.AddTo(samples))
                    continue;
                _playing.RemoveAt(i);
                if (voice.IsReusable)
                    _idle.Push(voice);
            }
        }

        foreach (ref var sample in samples)
        {
            _masterGain = Ramp.Towards(_masterGain, _masterVolume);
            sample = Limit(sample * _masterGain);
        }
    }

    private static float Limit(float sample) => MathF.Abs(sample) switch
    {
        <= Knee => sample,
        > Knee and var level =>
            MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((level - Knee) / (Ceiling - Knee)), sample),
        float.NaN => 0,
    };

    private Voice Start(Voice voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        voice.Start(clip, volume, pitch, loop);
        lock (_gate)
            _playing.Add(voice);
        return voice;
    }
}
