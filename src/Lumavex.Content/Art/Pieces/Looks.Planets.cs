/*
 * Gives the start planet, the goal, solid planets, black holes and orbit planets their looks, from
 * sprites that are built once and shared, and from materials that set one piece apart from
 * another. Sprites hang on an upright child of the piece's object, while the rings of Pull go on
 * the object itself. Colours and terrain come from Surface, or from MoonColors for a planet
 * without mass. Goal and OrbitPlanet return the component through which later events are shown.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Game;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

public static partial class Looks
{
    private static readonly Sprite Globe = Picture("Globe", PieceRadius, Shaded(0.72f));
    private static readonly Sprite BareGlobe = Picture("Bare globe", PieceRadius, Shaded(0.53f));
    private static readonly Sprite Accretion = Picture("Accretion", PieceRadius, Shaded(1.25f));
    private static readonly Sprite Sun = Picture("Sun", PieceRadius, Shaded(1.3f));

    private static readonly (uint Low, uint High)[] MoonColors =
        [(0x666D82, 0xADB3C2), (0x73655F, 0xB8A99C), (0x5C6A7C, 0xA2B4C2)];

    /// <summary>
    /// The wide stroke under the narrower white one leaves an outer rim of 0.0175. Each of the five
    /// triangles runs from the centre to a tip and to the notch 36 degrees beside it, so half of
    /// each point is gold and the star looks folded.
    /// </summary>
    private static readonly Sprite GoalStar = Picture("Goal star", PieceRadius,
        Stroke(Star(5, 0.28f, 0.13f), 0.075f, Color.Hex(0xB85A04, 0.6f)),
        Stroke(Star(5, 0.28f, 0.13f), 0.04f, Color.White),
        Fill(Star(5, 0.28f, 0.13f), Color.White),
        Fill(Around(5, at => Line(default, Polar(0.29f, at + 90), Polar(0.138f, at + 54)) + "Z"),
            Hues.Gold.Paled(0.45f)));

    private static readonly Sprite LaunchDial = Picture("Launch dial", 0.7f,
        Ring(0.7f, 0.012f, Hues.Player.Faded(0.35f)),
        Stroke(Around(24, angle => Line(Polar(0.7f, angle), Polar(0.75f, angle))), 0.012f, Hues.Player.Faded(0.45f)),
        Stroke(Around(4, angle => Line(Polar(0.66f, angle), Polar(0.8f, angle))), 0.022f, Hues.Player.Faded(0.7f)));

    /// <summary>The home world, inside the dial that the aim turns on.</summary>
    public static void StartPlanet(SceneObject on)
    {
        var look = on.AddUpright();
        look.Show(LaunchDial, Depth.Halo);
        look.Show(Globe).Using(Surface.Home.ToMaterial(seed: 4));
    }

    /// <returns>The moment of success, with its burst and fanfare.</returns>
    public static Reaction Goal(SceneObject on)
    {
        var look = on.AddUpright();
        look.AddRipples(2, from: 0.5f, to: 0.95f, period: 3, Hues.Gold.Faded(0.32f));
        look.Show(Sun).Using(new Material(Shaders.Sun));
        look.Show(GoalStar).Breathing(0.06f, period: 1.5f);
        return look.Add(new Reaction { Burst = Burst.Success, Color = Hues.Gold, Clip = Sounds.Pass, Jolt = 0.5f });
    }

    /// <summary>
    /// A solid planet. One without mass is a bare, cratered moon, so that it is never expected to pull.
    /// </summary>
    public static void Planet(SceneObject on, int seed, float mass)
    {
        // Zero and negative masses both go on to the moon below, which gets no rings.
        if (mass > 0)
        {
            var surface = Surface.Of(seed, mass);
            Pull(on, mass, Color.Hex(surface.Air));
            on.AddUpright().Show(Globe).Using(surface.ToMaterial(seed));
            return;
        }

        // Taken as unsigned, a negative seed still gives a valid index: -1 becomes 4294967295,
        // which modulo 3 is 0.
        var (low, high) = MoonColors[(uint)seed % MoonColors.Length];
        on.AddUpright().Show(BareGlobe).Using(new Material(Shaders.Moon)
            .SetColor("_Low", Color.Hex(low))
            .SetColor("_High", Color.Hex(high))
            .SetVector("_Terrain", new Vector4((uint)seed % 97, on.Transform.Scale.X, 0, 0)));
    }

    /// <summary>Rings that fall in on a piece: the heavier it is, the more of them, and from the farther out.</summary>
    public static void Pull(SceneObject on, float mass, Color color)
    {
        // A mass of 1 or less gives 2 rings from 0.47 out, 2.5 gives 3 rings, and 6 or more gives
        // 4 rings from 1.32 out.
        var weight = Math.Clamp(mass, 1, 6);
        // The division undoes the object's own scale, so a large piece does not stretch the reach.
        // The scale is read once, so it must be set, and not to zero, before this call.
        var reach = (0.3f + 0.17f * weight) / on.Transform.Scale.X;
        on.AddRipples(2 + (int)(weight / 2.5f), from: PieceRadius + reach, to: PieceRadius, period: 3.2f,
            color.Faded(0.3f));
    }

    public static void BlackHole(SceneObject on)
    {
        // The controller's first update comes only after a retry's first picture.
        var material = new Material(Shaders.BlackHole).SetVector("_CustomFadeNoiseScale", Turbulence.Grain.AsVector4());
        // The controller goes on the object of the disc's renderer, and has to exist before the
        // Turbulence that holds it.
        var disc = on.AddUpright().Show(Accretion, Depth.Piece - 1).Using(material).SceneObject;
        disc.Add(new Turbulence { Disc = disc.Add<BlackHoleMaterialController>() });
    }

    public static OrbitLook OrbitPlanet(SceneObject on, float catchRadius)
    {
        var look = on.AddUpright();
        look.Show(Globe).Using(Surface.Orbit.ToMaterial(seed: 9));
        return OrbitLook.AddTo(look, catchRadius);
    }
}
