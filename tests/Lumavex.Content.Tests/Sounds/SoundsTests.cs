/*
 * Checks the samples of the clips in Sounds.All for level, centring and clicks, with one case per
 * clip. The cases carry names, and Find turns a name back into its clip, so two clips of the same
 * name would fail there.
 */
using Lumavex.Engine.Audio;

namespace Lumavex.Content.Tests;

public class SoundsTests
{
    public static TheoryData<string> Names => [.. Sounds.All.Select(clip => clip.Name)];

    [Theory, MemberData(nameof(Names))]
    public void A_clip_is_audible_centred_and_leaves_room_for_others(string name)
    {
        var samples = Find(name).Samples.ToArray();

        Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
        Assert.InRange(samples.Max(Math.Abs), 0.04f, 0.5f);
        Assert.InRange(samples.Average(), -0.0005f, 0.0005f);
    }

    [Theory, MemberData(nameof(Names))]
    public void A_clip_has_no_step_at_its_ends_or_within(string name)
    {
        var clip = Find(name);
        var samples = clip.Samples.ToArray();
        var isLoop = clip == Sounds.FlightLoop;
        // A loop is laid end to end twice, so that its seam is judged too. Other clips are set
        // between zeros, as if heard out of silence.
        float[] heard = isLoop ? [.. samples, .. samples] : [0, 0, .. samples, 0, 0];

        // A step shows as a spike in the second difference, where smooth sound of this pitch stays small.
        var sharpest = Enumerable.Range(2, heard.Length - 2)
            .Max(i => Math.Abs(heard[i] - 2 * heard[i - 1] + heard[i - 2]));

        // A clip that began at 0.1 straight after the zeros would give 0.1 here, twice what is
        // allowed.
        Assert.InRange(sharpest, 0, isLoop ? 0.0005f : 0.05f);
        if (!isLoop)
            Assert.All([.. samples[..2], .. samples[^2..]], edge => Assert.InRange(edge, -0.001f, 0.001f));
    }

    private static AudioClip Find(string name) => Sounds.All.Single(clip => clip.Name == name);
}
