/*
 * Defines each sound as a short score for Synth: voices are mixed into the clip's samples, usually
 * echoed, then closed and brought to a peak by Clip. Gains within a score only weigh its voices
 * against each other, because the peak alone sets the final loudness. Every voice must fit inside
 * its clip, since Synth slices the samples by start and length. Echo comes last in a score, as
 * voices added after it would not be repeated.
 */
using Lumavex.Engine.Audio;
using static Lumavex.Content.Timbre;

namespace Lumavex.Content;

/// <summary>
/// Every sound of the game, all on the pentatonic scale of D major so that any two agree. Their levels are already
/// balanced, with room for several at once: play them at full volume.
/// </summary>
public static class Sounds
{
    /// <summary>
    /// Equal-tempered pitches in hertz with A4 at 440; an octave doubles the number, as from A2 at
    /// 110 to A3 at 220. They are private, which also keeps them out of All.
    /// </summary>
    private const float D2 = 73.42f, A2 = 110, D3 = 146.83f, A3 = 220, B3 = 246.94f;
    private const float D4 = 293.66f, FSharp4 = 369.99f, A4 = 440, B4 = 493.88f;
    private const float D5 = 587.33f, E5 = 659.26f, FSharp5 = 739.99f, A5 = 880, B5 = 987.77f;
    private const float D6 = 1174.66f, E6 = 1318.51f, FSharp6 = 1479.98f, A6 = 1760;

    public static readonly AudioClip ButtonHover = Clip(nameof(ButtonHover), 0.08f, peak: 0.06f, synth => synth
        .Tone(Pure, A5, 0, 0.07f));

    /// <summary>
    /// The second note ends at 0.04 + 0.16 = 0.2, within the clip's 0.22.
    /// </summary>
    public static readonly AudioClip ButtonPress = Clip(nameof(ButtonPress), 0.22f, peak: 0.2f, synth => synth
        .Tone(Warm, D5, 0, 0.09f, attack: 0.003f)
        .Tone(Bell, A5, 0.04f, 0.16f, 0.7f));

    public static readonly AudioClip Panel = Clip(nameof(Panel), 0.4f, peak: 0.13f, synth => synth
        .Rush(400, 1800, 0, 0.3f, 0.5f, attack: 0.09f)
        .Tone(Pure, D4, 0, 0.35f, attack: 0.05f, glideTo: A4));

    /// <summary>
    /// The last of the four notes starts at 3 * 0.065 = 0.195 and ends at 0.695, which leaves about
    /// 0.4 seconds for the echo to die away.
    /// </summary>
    public static readonly AudioClip Reward = Clip(nameof(Reward), 1.1f, peak: 0.26f, synth => synth
        .Run(Bell, [A5, D6, FSharp6, A6], gap: 0.065f, length: 0.5f)
        .Echo(0.16f, 0.3f));

    /// <summary>
    /// Its attack is shorter than the default 0.006, which would take up a fifth of so short a
    /// note.
    /// </summary>
    public static readonly AudioClip AimTick = Clip(nameof(AimTick), 0.035f, peak: 0.06f, synth => synth
        .Tone(Pure, D6, 0, 0.03f, attack: 0.002f));

    /// <summary>
    /// Two voices part from D3: one climbs two octaves as the launch itself, the other drops an
    /// octave for a brief thump beneath it.
    /// </summary>
    public static readonly AudioClip Launch = Clip(nameof(Launch), 0.9f, peak: 0.3f, synth => synth
        .Tone(Warm, D3, 0, 0.55f, attack: 0.012f, glideTo: D5)
        .Tone(Pure, D3, 0, 0.2f, 0.8f, glideTo: D2)
        .Rush(350, 2600, 0, 0.6f, 0.8f, attack: 0.05f)
        .Echo(0.14f, 0.25f));

    /// <summary>A seamless hum, made to be bent up by as much as an octave.</summary>
    public static readonly AudioClip FlightLoop = new(nameof(FlightLoop), 2, samples => new Synth(samples)
        .Drone(D3, 1).Drone(D3 + 1, 0.35f).Drone(A3, 0.5f).Drone(A3 + 1.5f, 0.2f)
        .Drone(D4, 0.3f).Drone(D4 - 2, 0.15f).Drone(A4, 0.1f).Drone(A4 + 3, 0.06f).Drone(E5, 0.03f)
        .Normalise(0.18f));

    /// <summary>
    /// Falls from A5 to D5, the reverse of Release, so that the two are heard as a pair.
    /// </summary>
    public static readonly AudioClip Capture = Clip(nameof(Capture), 1, peak: 0.24f, synth => synth
        .Run(Bell, [A5, D5], gap: 0.09f, length: 0.6f)
        .Tone(Choir, D4, 0.05f, 0.7f, 0.5f, attack: 0.08f)
        .Echo(0.18f, 0.25f));

    public static readonly AudioClip Release = Clip(nameof(Release), 0.7f, peak: 0.24f, synth => synth
        .Run(Bell, [D5, A5], gap: 0.06f, length: 0.35f)
        .Rush(700, 2800, 0, 0.35f, 0.6f, attack: 0.04f)
        .Echo(0.14f, 0.25f));

    public static readonly AudioClip Cannon = Clip(nameof(Cannon), 0.8f, peak: 0.36f, synth => synth
        .Tone(Warm, A3, 0, 0.35f, attack: 0.004f, glideTo: D2)
        .Rush(2200, 250, 0, 0.35f, 1.1f, attack: 0.004f)
        .Tone(Pure, A4, 0.03f, 0.35f, 0.25f, glideTo: A5)
        .Echo(0.13f, 0.25f));

    /// <summary>
    /// The lower voice glides up to F sharp 5, the pitch on which the upper one began.
    /// </summary>
    public static readonly AudioClip Ghost = Clip(nameof(Ghost), 1.3f, peak: 0.22f, synth => synth
        .Tone(Choir, FSharp5, 0, 0.9f, attack: 0.08f, glideTo: B5)
        .Tone(Choir, B4, 0.06f, 0.9f, 0.7f, attack: 0.12f, glideTo: FSharp5)
        .Echo(0.21f, 0.35f));

    public static readonly AudioClip Shield = Clip(nameof(Shield), 1, peak: 0.25f, synth => synth
        .Tone(Warm, A3, 0, 0.5f, attack: 0.03f, glideTo: D4)
        .Run(Glass, [A4, D5, FSharp5], gap: 0.05f, length: 0.6f, gain: 0.6f, at: 0.04f)
        .Echo(0.15f, 0.25f));

    public static readonly AudioClip ShieldHit = Clip(nameof(ShieldHit), 0.8f, peak: 0.32f, synth => synth
        .Tone(Warm, D4, 0, 0.2f, attack: 0.003f, glideTo: A2)
        .Run(Glass, [FSharp6, D6, B5, A5], gap: 0.03f, length: 0.35f, gain: 0.4f)
        .Rush(2400, 900, 0, 0.18f, 0.6f, attack: 0.003f)
        .Echo(0.11f, 0.25f));

    public static readonly AudioClip Teleport = Clip(nameof(Teleport), 0.9f, peak: 0.24f, synth => synth
        .Tone(Choir, D6, 0, 0.18f, 0.6f, glideTo: D4)
        .Run(Pure, [A4, D5, E5, A5, D6, E6], gap: 0.028f, length: 0.2f, at: 0.08f)
        .Echo(0.12f, 0.38f));

    /// <summary>
    /// A2 / 2 is 55 Hz, below the lowest named pitch. The noise has a gain of 1.5 and so outweighs
    /// the tone; the peak of 0.4, the highest here, still bounds the result.
    /// </summary>
    public static readonly AudioClip Crash = Clip(nameof(Crash), 1.1f, peak: 0.4f, synth => synth
        .Rush(1800, 90, 0, 0.8f, 1.5f, attack: 0.004f)
        .Tone(Warm, D3, 0, 0.55f, attack: 0.004f, glideTo: A2 / 2)
        .Run(Warm, [FSharp4, B3], gap: 0.14f, length: 0.55f, gain: 0.22f, at: 0.1f)
        .Echo(0.17f, 0.2f));

    /// <summary>
    /// All three voices sink together, the first through three octaves from 880 to 110 Hz.
    /// </summary>
    public static readonly AudioClip Swallow = Clip(nameof(Swallow), 1.1f, peak: 0.34f, synth => synth
        .Tone(Choir, A5, 0, 0.8f, 0.6f, attack: 0.02f, glideTo: A2)
        .Tone(Warm, D4, 0, 0.9f, attack: 0.06f, glideTo: D2)
        .Rush(1500, 80, 0, 0.8f, 0.5f, attack: 0.12f)
        .Echo(0.15f, 0.25f));

    /// <summary>The body left the field, or drifted for too long.</summary>
    public static readonly AudioClip Lost = Clip(nameof(Lost), 0.9f, peak: 0.2f, synth => synth
        .Run(Warm, [A4, FSharp4, B3], gap: 0.11f, length: 0.4f)
        .Echo(0.18f, 0.3f));

    /// <summary>
    /// The second run starts at 0.34, which is 4 * 0.085, so it carries on the first without a
    /// break in the rhythm. The longest voices end at 1.7, already inside the closing fade that
    /// begins at 1.6.
    /// </summary>
    public static readonly AudioClip Pass = Clip(nameof(Pass), 2, peak: 0.36f, synth => synth
        .Run(Bell, [D5, FSharp5, A5, D6], gap: 0.085f, length: 0.9f)
        .Run(Bell, [FSharp6, A6], gap: 0.085f, length: 1, gain: 0.45f, at: 0.34f)
        .Tone(Choir, D4, 0, 1.7f, 0.5f, attack: 0.2f)
        .Tone(Choir, A4, 0.1f, 1.6f, 0.35f, attack: 0.25f)
        .Tone(Warm, D3, 0, 1.2f, 0.5f, attack: 0.02f)
        .Echo(0.19f, 0.3f));

    /// <summary>
    /// GetFields returns only public fields, so a new public clip joins by itself. The fields are
    /// static, hence the null instance; each enumeration reads them again but yields the same
    /// clips.
    /// </summary>
    public static IEnumerable<AudioClip> All =>
        typeof(Sounds).GetFields().Select(member => member.GetValue(null)).OfType<AudioClip>();

    /// <summary>
    /// Close comes before Normalise because filtering and fading change the levels, and the peak
    /// must hold for the finished samples. FlightLoop does not go through here: the fade at the end
    /// would break its loop.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, float peak, Func<Synth, Synth> compose) =>
        new(name, seconds, samples => compose(new Synth(samples)).Close().Normalise(peak));
}
