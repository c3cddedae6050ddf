/*
 * Drives a Mixer without a sound device: the tests start voices, ask Fill for blocks of samples
 * and measure them. Listen appends its blocks to one running list, so a step between two blocks
 * shows as well as one inside a block. The clip lasts a tenth of a second, the unit of the lengths
 * here.
 */
using Lumavex.Desktop.Audio;
using Lumavex.Engine.Audio;

namespace Lumavex.Desktop.Tests;

public sealed class MixerTests
{
    private const int Tenth = AudioClip.SampleRate / 10;

    // A constant is the worst case: any start, end or change of gain that is not smoothed shows as a step.
    private static readonly AudioClip Constant = new("Constant", 0.1f, samples => samples.Fill(0.5f));

    private readonly Mixer _mixer = new();
    /// <summary>
    /// Starts with a zero, so that the jump from silence to the first sample is measured too.
    /// </summary>
    private readonly List<float> _heard = [0];

    [Fact]
    public void StartsEndsStopsAndChangesOfVolumeDoNotClick()
    {
        _mixer.PlayOnce(Constant, 1, 1);
        Assert.Equal(0, Listen(2 * Tenth));
        // Three tenths at pitch 1.3 play 3.9 lengths of the clip, so the loop's seam is crossed
        // three times.
        var voice = _mixer.Play(Constant, 1, 1.3f, loop: true);
        Assert.Equal(0.5f, Listen(3 * Tenth));
        voice.Adjust(0.5f, 1);
        Assert.Equal(0.25f, Listen(Tenth));
        _mixer.MasterVolume = 0.5f;
        Assert.Equal(0.125f, Listen(Tenth));
        voice.Stop();
        Assert.Equal(0, Listen(Tenth));

        Assert.InRange(_heard.Zip(_heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Fact]
    public void ACrowdOfVoicesDoesNotClip()
    {
        for (var i = 0; i < 100; i++)
            _mixer.PlayOnce(Constant, 1, 1);
        Listen(Tenth);

        // Without a limit, 100 voices of 0.5 would add up to 50.
        Assert.InRange(_heard.Max(), 0.9f, 0.95f);
    }

    [Theory]
    [InlineData(2, Tenth / 2)]
    [InlineData(0.5f, Tenth * 2)]
    [InlineData(float.NaN, Tenth)]
    public void PitchSetsTheSpeed(float pitch, int length)
    {
        _mixer.PlayOnce(Constant, 1, pitch);
        Listen(3 * Tenth);

        // NaN has to play as pitch 1 does.
        Assert.Equal(length, _heard.Count(sample => sample > 0));
    }

    [Fact]
    public void OneShotsReuseTheirVoices()
    {
        // One sample longer than the clip, so that each Fill plays a voice to its end and the next
        // PlayOnce can reuse it.
        var block = new float[Tenth + 1];
        _mixer.PlayOnce(Constant, 1, 1);
        _mixer.Fill(block);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _mixer.PlayOnce(Constant, 1, 1);
            _mixer.Fill(block);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(0.5f, block[Tenth / 2]);
    }

    /// <returns>The last sample.</returns>
    private float Listen(int sampleCount)
    {
        var block = new float[sampleCount];
        _mixer.Fill(block);
        _heard.AddRange(block);
        return block[^1];
    }
}
