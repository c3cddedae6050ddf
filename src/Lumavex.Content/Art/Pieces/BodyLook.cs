/*
 * Shows the state of the flying body and plays its launch, shield hit and death. AddTo builds the
 * parts: the line and trail sit on the look object itself, while core and cage are children, so
 * their spinning leaves the look unturned. SetGhost and SetShielded switch the picture, and Update
 * reads the two timed states in each frame to flicker the core and the cage. Each event goes
 * through Play, which sends a burst to Sparks and a clip to Sound.
 */
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Game;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>
/// The flying body: a bright mote with a trail, hollow while it is a ghost and caged while it is shielded.
/// </summary>
public sealed class BodyLook : Component
{
    private const float Radius = FlyingBody.Radius;
    private const float WarningSeconds = 0.7f;

    private static readonly Sprite Mote = Picture("Mote", Radius,
        Glow(0.5f, Hues.Player.Faded(0.85f)),
        Disc(Radius, new Brush.Radial(default, Radius, (0.55f, Color.White), (1, Hues.Player.Paled(0.4f)))));

    private static readonly Sprite Wisp = Picture("Wisp", Radius,
        Glow(0.5f, Hues.Ghost.Faded(0.5f)),
        Ring(Radius, 0.028f, Hues.Ghost.Paled(0.6f)),
        DashedRing(0.18f, 0.018f, Hues.Ghost.Faded(0.8f), dashes: 8, filled: 0.4f));

    private static readonly Sprite Cage = Picture("Cage", 0.27f,
        Fill(Polygon(6, 0.27f), Hues.Shield.Faded(0.2f)),
        Stroke(Polygon(6, 0.27f), 0.035f, Hues.Shield));

    [Stored]
    private SpriteRenderer _core = null!, _cage = null!;

    [Stored]
    private Trail _trail = null!;

    /// <summary>When set, the body flickers shortly before the state runs out.</summary>
    public TimedState? Ghost { get; set; }

    /// <inheritdoc cref="Ghost"/>
    public TimedState? Shield { get; set; }

    public void SetGhost(bool isGhost)
    {
        _core.Sprite = isGhost ? Wisp : Mote;
        // The line runs from the oldest sample to the body, so its start is the tail and fades to
        // nothing.
        var color = isGhost ? Hues.Ghost.Faded(0.45f) : Hues.Player.Faded(0.9f);
        (_trail.Line.StartColor, _trail.Line.EndColor) = (color.Faded(0), color);
    }

    /// <summary>
    /// Each activation also restarts the cage's PopIn, so it grows anew with every shield.
    /// </summary>
    public void SetShielded(bool isShielded) => _cage.SceneObject.SetActive(isShielded);

    public void Launch() => Play(Burst.Blip, Hues.Player, Sounds.Launch);

    /// <summary>The shield took a hit in the body's place.</summary>
    public void ShieldHit() => Play(Burst.Shatter, Hues.Shield, Sounds.ShieldHit);

    public void Die(DeathCause cause)
    {
        var (burst, color, clip) = cause switch
        {
            DeathCause.Crashed => (Burst.Crash, Hues.Crash, Sounds.Crash),
            DeathCause.Swallowed => (Burst.Implosion, Hues.BlackHole, Sounds.Swallow),
            _ => (Burst.Shatter, Hues.Player, Sounds.Lost),
        };
        Play(burst, color, clip);
        // The particles belong to the Sparks object, so hiding the body does not cut the burst
        // short.
        SetVisible(false);
    }

    /// <summary>
    /// Takes core, cage and trail along. Trail clears itself when disabled, so no old line returns
    /// with the body.
    /// </summary>
    public void SetVisible(bool isVisible) => SceneObject.SetActive(isVisible);

    internal static BodyLook AddTo(SceneObject look)
    {
        var line = look.Add(new LineRenderer { StartWidth = 0.01f, EndWidth = 0.15f, SortingOrder = Depth.Trail });
        var body = new BodyLook
        {
            _trail = look.Add(new Trail { Line = line }),
            _core = look.Show(Mote, Depth.Body).Spinning(-90, isSmooth: true),
            _cage = look.Show(Cage, Depth.Body).Spinning(120, isSmooth: true),
        };
        body._cage.SceneObject.Add<PopIn>();
        // Needs the trail and core assigned above, and gives the line its first colours.
        body.SetGhost(false);
        body.SetShielded(false);
        return look.Add(body);
    }

    /// <summary>
    /// Overwrites both colours in every frame, so a tint set elsewhere on these renderers would not
    /// last.
    /// </summary>
    protected override void Update() => (_core.Color, _cage.Color) = (Flicker(Ghost), Flicker(Shield));

    /// <summary>
    /// Alpha swings between 0.3 and 1, five times a second. It drops to 0.3 at 0.7 seconds left and
    /// is back near 1 as time runs out. A null state, or one with no time left, matches no range
    /// and gives plain white.
    /// </summary>
    private static Color Flicker(TimedState? state) =>
        state?.remainingTime.Value is > 0 and < WarningSeconds and var left
            ? Color.White.Faded(0.65f + 0.35f * float.CosPi(left * 10))
            : Color.White;

    private void Play(Burst burst, Color color, AudioClip clip)
    {
        Sparks.Emit(burst, Transform, color);
        Sound.Play(clip);
    }
}
