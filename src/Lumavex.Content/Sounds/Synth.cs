using Lumavex.Engine.Audio;

namespace Lumavex.Content;

/// <summary>The overtones of a voice: multiples of its pitch, and how strong each is.</summary>
internal sealed record Timbre(params (float Ratio, float Gain)[] Partials)
{
    public static readonly Timbre Pure = new((1, 1));
    public static readonly Timbre Warm = new((1, 1), (2, 0.4f), (3, 0.18f), (4, 0.07f));
    public static readonly Timbre Bell = new((1, 1), (2, 0.3f), (3, 0.1f), (4.01f, 0.12f));
    public static readonly Timbre Glass = new((1, 1), (2.76f, 0.3f), (5.4f, 0.1f));

    /// <summary>Slightly detuned twins, which beat against each other.</summary>
    public static readonly Timbre Choir = new((1, 1), (1.008f, 0.8f), (2.003f, 0.2f), (1.99f, 0.15f));
}

/// <summary>
/// Mixes voices into a clip's samples. Times are in seconds, and every voice begins and ends in silence.
/// </summary>
internal readonly ref struct Synth(Span<float> samples)
{
    private const float Rate = AudioClip.SampleRate;
    private const float Rumble = 25;

    private readonly Span<float> _samples = samples;

    /// <summary>A note that dies away, its overtones first.</summary>
    /// <param name="glideTo">The pitch that it bends to, most of the way early on.</param>
    public Synth Tone(
        Timbre timbre, float pitch, float at, float length, float gain = 1, float attack = 0.006f,
        float? glideTo = null)
    {
        var voice = Slice(at, length);
        var (target, glide) = (glideTo ?? pitch, MathF.Exp(-5 / (length * Rate)));
        var (frequency, cycles) = (pitch, 0.0);
        for (var i = 0; i < voice.Length; i++)
        {
            var left = 1 - (float)i / voice.Length;
            var (sum, fade) = (0f, 1f);
            foreach (var (ratio, strength) in timbre.Partials)
            {
                sum += float.SinPi((float)(cycles * ratio % 1 * 2)) * strength * fade;
                fade *= left;
            }
            voice[i] += sum * gain * Envelope(i, left, attack);
            cycles += frequency / Rate;
            frequency = target + (frequency - target) * glide;
        }
        return this;
    }

    /// <summary>Notes one after another, <paramref name="gap"/> apart.</summary>
    public Synth Run(Timbre timbre, ReadOnlySpan<float> pitches, float gap, float length, float gain = 1, float at = 0)
    {
        for (var i = 0; i < pitches.Length; i++)
            Tone(timbre, pitches[i], at + i * gap, length, gain);
        return this;
    }

    /// <summary>A rush of noise whose centre sweeps from one frequency to another.</summary>
    public Synth Rush(float from, float to, float at, float length, float gain = 1, float attack = 0.01f)
    {
        var voice = Slice(at, length);
        var random = new Random(voice.Length);
        float low = 0, band = 0, duller = 0, smooth = 0;
        for (var i = 0; i < voice.Length; i++)
        {
            var left = 1 - (float)i / voice.Length;
            var step = 2 * float.SinPi(to * MathF.Pow(from / to, left) / Rate);
            low += step * band;
            band += step * (random.NextSingle() * 2 - 1 - low - band * 0.8f);
            duller += (band - duller) * step;
            smooth += (duller - smooth) * step;
            voice[i] += 2 * smooth / MathF.Sqrt(step) * gain * Envelope(i, left, attack);
        }
        return this;
    }

    /// <summary>A steady sine that fills the clip, tuned to a whole number of cycles so that it loops.</summary>
    public Synth Drone(float pitch, float gain)
    {
        var cycles = (long)MathF.Round(pitch * _samples.Length / Rate);
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] += gain * float.SinPi(2f * (cycles * i % _samples.Length) / _samples.Length);
        return this;
    }

    /// <summary>Repeats all that is mixed so far, duller and quieter each time.</summary>
    public Synth Echo(float delay, float feedback)
    {
        var (lag, dulled) = ((int)(delay * Rate), 0f);
        for (var i = lag; i < _samples.Length; i++)
        {
            dulled += (_samples[i - lag] - dulled) * 0.35f;
            _samples[i] += dulled * feedback;
        }
        return this;
    }

    /// <summary>Takes out what is too low to hear, and fades the last fifth so that no echo is cut off.</summary>
    public Synth Close()
    {
        var drift = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            drift += (_samples[i] - drift) * (MathF.Tau * Rumble / Rate);
            _samples[i] = (_samples[i] - drift) * Ease(5f * (_samples.Length - 1 - i) / _samples.Length);
        }
        return this;
    }

    public void Normalise(float peak)
    {
        var loudest = 0f;
        foreach (var sample in _samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        foreach (ref var sample in _samples)
            sample *= peak / loudest;
    }

    private static float Envelope(int index, float left, float attack) =>
        Ease(index / (attack * Rate)) * left * left * left;

    private static float Ease(float share) => share >= 1 ? 1 : share * share * (3 - 2 * share);

    private Span<float> Slice(float at, float length) => _samples.Slice((int)(at * Rate), (int)(length * Rate));
}
