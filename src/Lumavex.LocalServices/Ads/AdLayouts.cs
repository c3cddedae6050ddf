/*
 * Builds the scene objects of three local ads and hands each back as an AdScreen, which then
 * animates and ends it. Video and Interstitial share CreatePage, while Banner lays out its own
 * canvas; all three use AddOrbit and AddCornerButton. Nothing here keeps track of an open ad, so
 * the caller holds the result and learns of its end through the ended callback.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Orvane.Publishing.UI;
using static Orvane.Publishing.UI.PanelKit;

namespace Lumavex.LocalServices;

/// <summary>How the local ads look. Each says plainly that it is no real ad.</summary>
internal static class AdLayouts
{
    private const string Explanation = "这是本机生成的替代画面，并非真实广告，也不会联网。";

    /// <summary>
    /// The gradient's radius equals that of the circle it fills, 42, so the glow has faded to
    /// nothing at the edge.
    /// </summary>
    private static readonly Brush Halo =
        new Brush.Radial(default, 42, (0.5f, Accent.WithAlpha(0.3f)), (1, Accent.WithAlpha(0)));

    /// <summary>
    /// The light centre lies about 13.5 units off the middle. The far edge of the 25-unit disc is
    /// then 38.5 away, still inside the gradient's radius of 40.
    /// </summary>
    private static readonly Brush Ocean =
        new Brush.Radial(new Vector2(-9, 10), 40, (0, Color.Hex(0xB5EBFF)), (1, Color.Hex(0x2457C5)));

    /// <summary>
    /// The dashed rim has half the sprite's size as its radius, which is the path AdScreen moves
    /// the moon along. Change one and the moon leaves its line.
    /// </summary>
    private static readonly Sprite Planet = new(
        "Planet",
        new Vector2(100),
        new Shape(new Outline.Circle(50), Rim) { StrokeWidth = 1.2f, Dash = (2, 4) },
        new Shape(new Outline.Circle(42), Halo),
        new Shape(new Outline.Circle(25), Ocean));

    private static readonly Sprite MoonDisc = new("Moon", new Vector2(2), new Shape(new Outline.Circle(1), Amber));

    /// <summary>
    /// Passes true to ended when the countdown runs out, false when the button is clicked first.
    /// </summary>
    public static AdScreen Video(double seconds, Action<bool> ended) => SceneObject.BuildWhole(() =>
    {
        var (panel, moon) = CreatePage("本地模拟激励视频", height: 500);
        var track = panel.AddRow("Progress", 402, 600, 10);
        track.Add(new Image { Color = Night, CornerRadius = 5 });
        // AdScreen moves the bar's right anchor from 0 to 1: after 3 of 15 seconds it stands at
        // 0.2.
        var bar = track.AddChild("Bar").Stretch();
        bar.Add(new Image { Color = Accent, CornerRadius = 5 });

        return panel.Root.SceneObject.Add(new AdScreen
        {
            CloseButton = AddCornerButton(panel, "跳过"),
            Moon = moon,
            Countdown = (seconds, panel.AddRow("Countdown", 428, 600, 40).AddText("", 24, Amber, isBold: true), bar),
            Ended = ended,
        });
    });

    /// <summary>
    /// Without a Countdown only the button ends this ad, so ended receives false.
    /// </summary>
    public static AdScreen Interstitial(Action<bool> ended) => SceneObject.BuildWhole(() =>
    {
        var (panel, moon) = CreatePage("本地模拟插屏广告", height: 420);
        return panel.Root.SceneObject.Add(
            new AdScreen { CloseButton = AddCornerButton(panel, "关闭"), Moon = moon, Ended = ended });
    });

    /// <param name="area">In pixels. The banner keeps that share of the screen when the window is resized.</param>
    public static AdScreen Banner(Rect area, Action<bool> ended) => SceneObject.BuildWhole(() =>
    {
        var canvas = Canvas.Create("Local banner", BannerOrder);
        // The anchors set next replace the stretched ones. On a 1000 by 2000 screen, an area from
        // (0, 0) to (1000, 200) gives anchors (0, 0) and (1, 0.1).
        var panel = canvas.AddPanel(0, 0).Stretch(margin: 8);
        (panel.AnchorMin, panel.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
        panel.AddChild("Title").Place(Anchor.Centre, new Vector2(60, 22), new Vector2(640, 48))
            .AddText("本地模拟横幅广告", 32, Ink, isBold: true).Alignment = Anchor.Left;
        panel.AddChild("Explanation").Place(Anchor.Centre, new Vector2(60, -26), new Vector2(640, 32))
            .AddText(Explanation, 20, FaintInk).Alignment = Anchor.Left;

        // The orbit spans -420 to -300 and the texts start at -260, which leaves a gap of 40.
        var moon = AddOrbit(panel.AddChild("Orbit").Place(Anchor.Centre, new Vector2(-360, 0), new Vector2(120)));
        return canvas.Add(new AdScreen { CloseButton = AddCornerButton(panel, "关闭"), Moon = moon, Ended = ended });
    });

    private static (UiRect Panel, UiRect Moon) CreatePage(string title, float height)
    {
        var panel = Canvas.Create("Local ad", FullScreenAdOrder, Room).AddVeil(0.88f).AddPanel(760, height);
        panel.AddRow("Title", 278, 680, 52).AddText(title, 36, Ink, isBold: true);
        panel.AddRow("Explanation", 336, 680, 32).AddText(Explanation, 20, FaintInk);
        return (panel, AddOrbit(panel.AddRow("Orbit", 56, 196, 196)));
    }

    private static UiRect AddOrbit(UiRect orbit)
    {
        orbit.Add(new Image { Sprite = Planet });
        // A tenth of the orbit: 12 units across in the banner. The zero offset must stay, since
        // AdScreen moves only the anchors.
        var moon = orbit.AddChild("Moon").Place(Anchor.Centre, Vector2.Zero, orbit.Size / 10);
        moon.Add(new Image { Sprite = MoonDisc });
        return moon;
    }

    private static Button AddCornerButton(UiRect panel, string caption) => panel.AddChild("Close")
        .Place(Anchor.TopRight, new Vector2(-20), new Vector2(112, 46))
        .AddButton(caption, isPrimary: false);
}
