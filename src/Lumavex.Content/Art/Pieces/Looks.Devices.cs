/*
 * Builds the looks of the cannon, the ghost and shield planets and the two ends of a teleport. The
 * sprites are static and shared, while each call adds new children, materials and a Reaction to
 * the given object. All but the cannon hang under an upright child, so that their signs stay level
 * when the scenery turns. That child also carries the Reaction, whose jolt thus scales the whole
 * look. The caller keeps the returned Reaction and calls Play on it when the event happens.
 */
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>A shield planet's bubble, whose material reads "_UVDistortTo", and its answer to a touch.</summary>
public readonly record struct ShieldPlanetLook(SpriteRenderer Bubble, Reaction Touch);

public static partial class Looks
{
    /// <summary>
    /// Used for both the fill and the rim of Spectre, so the two stay in line when the shape is
    /// edited.
    /// </summary>
    private const string GhostOutline =
        "M-.4 .08C-.4 .32-.22 .47 0 .47C.24 .47 .4 .3 .4 .06C.4-.1 .44-.2 .53-.27C.44-.33 .35-.3 .29-.25"
        + "C.29-.34 .32-.41 .37-.47C.25-.49 .14-.44 .07-.36C.05-.42 .06-.47 .08-.52C-.22-.48-.4-.22-.4 .08Z";

    private const string CrestOutline =
        "M0 .23Q.09 .17 .18 .16L.18 0Q.17-.16 0-.25Q-.17-.16-.18 0L-.18 .16Q-.09 .17 0 .23Z";

    /// <summary>
    /// Shapes are listed from back to front: the hub of radius 0.26 comes after the barrel and
    /// hides its inner end, at -0.04. The three arcs leave a gap from 312 to 48 degrees, where the
    /// barrel passes. The arrows ahead fade from 0.9 to 0.28 to show the way of the shot.
    /// </summary>
    private static readonly Sprite Gun = Picture("Gun", PieceRadius,
        Glow(1, Hues.Cannon.Faded(0.5f)),
        Disc(0.48f, new Brush.Radial(default, 0.48f, (0.5f, Color.Hex(0x46557F)), (1, Hues.DarkSteel))),
        Ring(0.48f, 0.03f, Hues.Steel),
        Stroke(Arc(0.385f, 48, 128) + Arc(0.385f, 142, 218) + Arc(0.385f, 232, 312), 0.06f, Hues.Cannon),
        new Shape(new Outline.Box(new Vector2(0.72f, 0.36f), 0.04f, new Vector2(0.32f, 0)),
            new Brush.Linear(new Vector2(0, -0.18f), new Vector2(0, 0.18f),
                (0, Color.Hex(0x39456B)), (0.5f, Color.Hex(0xDDE6F7)), (1, Color.Hex(0x39456B)))),
        new Shape(new Outline.Box(new Vector2(0.13f, 0.46f), 0.04f, new Vector2(0.66f, 0)),
            new Brush.Linear(new Vector2(0, -0.23f), new Vector2(0, 0.23f),
                (0, Color.Hex(0xB5361A)), (0.5f, Hues.Cannon.Paled(0.45f)), (1, Color.Hex(0xB5361A)))),
        Disc(0.26f, Hues.DarkSteel),
        Ring(0.26f, 0.025f, Hues.Steel),
        Glow(0.4f, Hues.Cannon.Faded(0.7f)),
        Fill("M.17 0L-.11 .14L-.05 0L-.11-.14Z", Hues.Cannon.Paled(0.75f)),
        Stroke(Chevron(new Vector2(0.95f, 0), 0, 0.15f), 0.045f, Hues.Cannon.Faded(0.9f)),
        Stroke(Chevron(new Vector2(1.14f, 0), 0, 0.13f), 0.04f, Hues.Cannon.Faded(0.55f)),
        Stroke(Chevron(new Vector2(1.32f, 0), 0, 0.11f), 0.035f, Hues.Cannon.Faded(0.28f)));

    private static readonly Sprite Spectre = Picture("Spectre", PieceRadius,
        Glow(1.1f, Hues.Ghost.Faded(0.6f)),
        Fill(GhostOutline, new Brush.Radial(new Vector2(-0.14f, 0.22f), 0.85f,
            (0, Color.White.Faded(0.95f)), (0.4f, Hues.Ghost.Faded(0.75f)), (1, Color.Hex(0x7A55F0, 0.15f)))),
        Stroke(GhostOutline, 0.018f, new Brush.Linear(new Vector2(-0.2f, 0.5f), new Vector2(0.2f, -0.5f),
            (0, Color.White), (1, Hues.Ghost.Faded(0.5f)))),
        Bar(new Vector2(-0.18f, 0.13f), new Vector2(0.09f, 0.15f), Color.Hex(0x2E1B66)),
        Bar(new Vector2(0.08f, 0.14f), new Vector2(0.09f, 0.15f), Color.Hex(0x2E1B66)),
        Stroke("M-.11-.02Q-.045-.09 .02-.015", 0.028f, Color.Hex(0x2E1B66)));

    /// <summary>
    /// The second fill covers only the half right of the middle, which gives the crest a darker
    /// side.
    /// </summary>
    private static readonly Sprite Crest = Picture("Crest", PieceRadius,
        Fill(CrestOutline, new Brush.Linear(new Vector2(-0.15f, 0.2f), new Vector2(0.15f, -0.2f),
            (0, Color.White), (1, Hues.Shield))),
        Fill("M0 .17Q.06 .13 .13 .115L.13 0Q.12-.12 0-.19Z", Color.Hex(0x0B6B4A, 0.55f)));

    /// <summary>
    /// The arrows head inwards, at + 180, for a way in; those of ExitGate head outwards. White lets
    /// the pair's colour come from the tint.
    /// </summary>
    private static readonly Sprite PortalClamps = Picture("Portal clamps", PieceRadius,
        Stroke(Around(4, at => Chevron(Polar(0.58f, at), at + 180, 0.12f)), 0.04f, Color.White));

    /// <summary>
    /// Each arc spans 54 degrees, which leaves gaps of 36 around 0, 90, 180 and 270, where the
    /// arrows stand.
    /// </summary>
    private static readonly Sprite ExitGate = Picture("Exit gate", PieceRadius,
        Disc(0.44f, Color.Black.Faded(0.45f)),
        Glow(0.85f, Color.White.Faded(0.35f)),
        Stroke(Around(4, at => Arc(0.44f, at + 18, at + 72)), 0.05f, Color.White),
        Stroke(Around(4, at => Chevron(Polar(0.58f, at), at, 0.12f)), 0.04f, Color.White));

    /// <summary>
    /// The place in this list is the pair number, so reordering it changes the colour and sign of
    /// existing pairs.
    /// </summary>
    private static readonly (Color Color, Sprite Sign)[] PortalPairs =
    [
        (Color.Hex(0xB6F24A), Sign(Polygon(3, 0.17f))),
        (Color.Hex(0x3FE0E0), Sign(Polygon(4, 0.17f, firstAt: 45))),
        (Color.Hex(0xFF7AD4), Sign(Around(4, at => Line(default, Polar(0.16f, at))))),
        (Color.Hex(0xFF8A80), Sign(Polygon(6, 0.16f))),
    ];

    /// <summary>Points along the object's right axis.</summary>
    /// <returns>The shot.</returns>
    public static Reaction Cannon(SceneObject on) => on.Show(Gun).SceneObject.Add(
        new Reaction { Burst = Burst.Muzzle, Color = Hues.Cannon, Clip = Sounds.Cannon, Jolt = -0.3f });

    /// <returns>Its answer to a touch.</returns>
    public static Reaction GhostPlanet(SceneObject on)
    {
        var look = on.AddUpright();
        // Breath resizes the picture and Reaction the object above it. On one object each would
        // overwrite the other's scale.
        look.Show(Spectre).Breathing(0.035f, period: 2.4f);
        return look.Add(Touch(Hues.Ghost, Sounds.Ghost));
    }

    public static ShieldPlanetLook ShieldPlanet(SceneObject on)
    {
        var look = on.AddUpright();
        // A new material for each planet keeps what is set on one bubble from showing on another.
        var bubble = look.Show(Globe).Using(new Material(Shaders.Bubble).SetColor("_Tint", Hues.Shield));
        look.Show(Crest);
        return new ShieldPlanetLook(bubble, look.Add(Touch(Hues.Shield, Sounds.Shield)));
    }

    /// <param name="pair">Counted from 0; a teleport and an exit of one number share a colour and a sign.</param>
    /// <returns>The departure.</returns>
    public static Reaction Teleport(SceneObject on, int pair)
    {
        // Numbers past the list wrap round, so 5 gives entry 1. The cast keeps a negative number
        // from giving a negative index: -1 becomes 4294967295 and picks entry 3.
        var (color, sign) = PortalPairs[(uint)pair % PortalPairs.Length];
        var look = on.AddUpright();
        look.Show(Globe).Using(new Material(Shaders.Portal).SetColor("_Tint", color));
        // Only the clamps spin; the sign is a separate child and stays level. The exit's gate
        // turns the other way.
        look.Show(PortalClamps, tint: color).Spinning(-30);
        look.Show(sign, tint: color.Paled(0.75f));
        return look.Add(Touch(color, Sounds.Teleport));
    }

    /// <inheritdoc cref="Teleport" path="/param"/>
    /// <returns>The arrival, which is silent.</returns>
    public static Reaction TeleportExit(SceneObject on, int pair)
    {
        // The same lookup as in Teleport; the two must agree, or the ends of a pair would no
        // longer match.
        var (color, sign) = PortalPairs[(uint)pair % PortalPairs.Length];
        var look = on.AddUpright();
        // The two rings run half a period apart, so one sets out each second.
        look.AddRipples(2, from: 0.2f, to: 0.8f, period: 2, color.Faded(0.5f));
        look.Show(ExitGate, tint: color).Spinning(30);
        look.Show(sign, tint: color.Paled(0.75f));
        // With no clip, Reaction.Play still gives the jolt and the burst but skips the sound.
        return look.Add(Touch(color, clip: null));
    }

    /// <summary>
    /// With a jolt of 0.25 the look swells to about 1.17 after 0.075 seconds, dips to about 0.94
    /// halfway through and then settles at 1.
    /// </summary>
    private static Reaction Touch(Color color, AudioClip? clip) =>
        new() { Burst = Burst.Touch, Color = color, Clip = clip, Jolt = 0.25f };

    /// <summary>
    /// Stroked, never filled, so that open paths such as the cross of four spokes work as well as
    /// closed ones.
    /// </summary>
    private static Sprite Sign(string path) => Picture("Sign", 0.2f, Stroke(path, 0.045f, Color.White));
}
