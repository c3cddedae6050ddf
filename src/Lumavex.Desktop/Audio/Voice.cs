using Lumavex.Engine.Audio;

namespace Lumavex.Desktop.Audio;

/// <summary>One playing of a clip: steered from the main thread, read by the audio thread.</summary>
internal sealed class Voice : IVoice
{
    // A clip that starts or ends away from zero is faded over 1.5 ms, too short to dull an attack.
    private const float EdgeSamples = 64;

    // Synthesising a longer clip would be seen as a stutter on the main thread, and heard as one on the audio thread.
    private const float LongClipSeconds = 2;

    private AudioClip _clip = null!;
    private Task _synthesis = Task.CompletedTask;
    private bool _loops;
    private double _position;
    private float _attack;
    private float _gain;
    private volatile float _volume;
    private volatile float _pitch;
    private volatile bool _isStopped;

    /// <summary>Whether nobody outside the mixer holds this voice, so that it may play again after its end.</summary>
    public bool IsReusable { get; init; }

    public void Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        Adjust(volume, pitch);
        (_clip, _loops, _position, _attack, _gain) = (clip, loop, 0, 0, _volume);
        _synthesis = clip.Duration > LongClipSeconds ? SynthesiseInBackground(clip) : Task.CompletedTask;
        if (clip.Duration <= LongClipSeconds)
            _ = clip.Samples;
    }

    public void Adjust(float volume, float pitch) =>
        (_volume, _pitch) = (Ramp.ToGain(volume), float.IsNaN(pitch) ? 1 : Math.Clamp(pitch, 0.05f, 16));

    public void Stop() => _isStopped = true;

    /// <returns>False once the voice has ended.</returns>
    public bool AddTo(Span<float> mix)
    {
        if (!_synthesis.IsCompletedSuccessfully)
            return !_synthesis.IsCompleted;

        var samples = _clip.Samples;
        var (target, pitch) = (_isStopped ? 0 : _volume, _pitch);
        foreach (ref var sum in mix)
        {
            if (_position >= samples.Length)
            {
                if (!_loops || samples.IsEmpty)
                    return false;
                _position %= samples.Length;
            }

            var index = (int)_position;
            var value = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
            var release = _loops ? 1 : MathF.Min(1, (float)(samples.Length - _position) / (pitch * EdgeSamples));
            _attack = MathF.Min(1, _attack + 1 / EdgeSamples);
            _gain = Ramp.Towards(_gain, target);
            sum += value * _gain * _attack * release;
            _position += pitch;
        }
        return !(_isStopped && _gain == 0);
    }

    private static Task SynthesiseInBackground(AudioClip clip) => Task.Run(() => clip.Samples.Length);
}
