/*
 * Builds the whole banner up front and shows it only after a pass. Celebrate writes the prize and
 * starts ShowSoon, which waits out the delay before showing the panel. From there the player goes
 * home, retries through the level's flow, or goes onward; the mask behind the page forwards its
 * clicks to the onward button. The same banner can celebrate again after a retry, so whatever
 * differs between passes must be set in Celebrate, not in the constructor.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>Celebrates a pass, and leads on at a key or a click anywhere.</summary>
internal sealed class PassBanner : Component
{
    // Long enough to watch the burst, and for a last hurried press of the release key to pass.
    private const float Delay = 0.7f;

    // Deep enough to keep the playfield out of the text. It covers most of the screen, over a playfield that may
    // change in every frame, so it is drawn from a mask: as a gradient, it took half the time of such a frame.
    private static readonly Sprite Pool = new("Pool", new Vector2(2), Figures.Disc(1, new Brush.Radial(default, 1,
        (0, Color.White), (0.26f, Color.White.Faded(0.75f)), (0.51f, Color.White.Faded(0.33f)),
        (0.72f, Color.White.Faded(0.09f)), (1, Color.White.Faded(0)))))
    {
        MaskWidth = 256,
    };

    private readonly AnimatedPanel _panel;
    /// <summary>
    /// The only text that depends on the pass itself; the level fixes the rest.
    /// </summary>
    private readonly Label _prize;

    private PassBanner(UiRect stage, LevelFlow flow, int level)
    {
        (_panel, var mask) = Popup.AddOverlay(stage, "Pass banner", Ink.Scrim.WithAlpha(0.5f));
        var page = UiRect.Create("Page", _panel.Transform).Place(Anchor.Centre, default, new Vector2(600, 480));
        _panel.Body = page;

        page.AddIcon(Pool, Ink.Night, 1500);
        AddMedal(page);
        var chapter = Chapter.Of(level);
        // The last level of a chapter is a multiple of the chapter's length, and its heading names
        // the chapter as completed.
        var heading = level % Chapter.Length == 0 ? $"{chapter.Ordinal}完成" : "顺利抵达";
        page.AddRow("Heading", 148, 80).AddText(heading, TextSize.Display, Ink.Gold, isBold: true);
        AddProgress(page.AddRow("Progress", 246, 20), chapter, level);
        _prize = page.AddRow("Prize", 286, 44).AddText("", TextSize.Body, Ink.Accent, isBold: true);

        var buttons = page.AddRow("Buttons", 356, Spacing.ButtonHeight, inset: 96);
        buttons.AddIconButton(Icons.Home, Anchor.Left, default).LeadsTo(GameScenes.Menu);
        var replay = buttons.AddIconButton(Icons.Restart, Anchor.Right, default).WithKeys(Key.R);
        // Retrying leads to no other scene here, so the banner has to be hidden by hand.
        replay.Clicked.Wire(_panel.Hide);
        replay.Clicked.Wire(flow.Retry);

        // There is no level after the last, so level + 1 must not be used there; the ending takes
        // its place.
        var isLast = level == PlayerData.LevelCount;
        var next = buttons.AddBox("Onward", Anchor.Centre, default, new Vector2(264, Spacing.ButtonHeight))
            .AddButton(ButtonStyle.Primary, Icons.Next, isLast ? "前往终点" : "下一关")
            .WithKeys(Key.Space, Key.Enter);
        _ = isLast ? next.LeadsTo(GameScenes.Ending) : next.LeadsToLevel(level + 1);
        // Invoking the button's own event keeps the mask and the button on one path, whichever
        // target was chosen above.
        mask.Clicked.Wire(next.Clicked.Invoke);
        page.AddRow("Keys", 436, 30).AddText("按空格或点击任意处继续", TextSize.Small, Ink.Muted);
    }

    public static PassBanner AddTo(UiRect stage, LevelFlow flow, int level) =>
        stage.Add(new PassBanner(stage, flow, level));

    public void Celebrate(int staminaEarned)
    {
        // Set at every pass, so that a retry that earns nothing clears the earlier prize instead
        // of repeating it.
        _prize.Text = staminaEarned > 0 ? $"过关奖励：体力 +{staminaEarned}" : "";
        StartRoutine(ShowSoon());
    }

    private static void AddMedal(UiRect page)
    {
        var medal = page.AddBox("Medal", Anchor.Top, new Vector2(0, 14), new Vector2(120));
        var sparks = medal.AddChild("Sparks");
        // Ten stars at 36 degrees make a full circle, large ones at radius 84 alternating with
        // small ones at 76.
        for (var i = 0; i < 10; i++)
        {
            var isLarge = i % 2 == 0;
            sparks.AddIcon(Icons.Star, Ink.Gold.WithAlpha(isLarge ? 0.9f : 0.5f), isLarge ? 18 : 10,
                offset: (isLarge ? 84 : 76) * Angles.ToDirection(36 * i));
        }
        var emblem = medal.AddEmblem(Icons.Check, Ink.Gold, top: 4, size: 112);
        // The emblem pops up over 0.45 seconds. The sparks start 0.15 later and take 0.6, so they
        // settle at 0.75, and they keep turning slowly, once in 30 seconds.
        medal.Add(new Motion(age =>
        {
            emblem.LocalScale = new Vector3(Easing.OutBack(age / 0.45f));
            sparks.LocalScale = new Vector3(Easing.OutBack((age - 0.15f) / 0.6f));
            sparks.LocalAngle = -12 * age;
        }));
    }

    private static void AddProgress(UiRect row, Chapter chapter, int level)
    {
        for (var i = 0; i < Chapter.Length; i++)
        {
            // Compares level numbers, not stored results. If a chapter starts at 6 and the level
            // is 8, the first two dots give -2 and -1, the third gives 0 and is the large gold
            // one, and the rest are still ahead.
            var (color, size) = (chapter.FirstLevel + i - level) switch
            {
                < 0 => (chapter.Color, 10),
                0 => (Ink.Gold, 18),
                _ => (Ink.Border, 10),
            };
            // Centres the row for odd and even counts alike: five dots would sit at -56, -28, 0,
            // 28 and 56, four at -42, -14, 14 and 42.
            var offset = new Vector2((i - (Chapter.Length - 1) / 2f) * 28, 0);
            row.AddBox("Dot", Anchor.Centre, offset, new Vector2(size)).AddFill(color, size / 2f);
        }
    }

    private IEnumerator<Wait> ShowSoon()
    {
        yield return Wait.Seconds(Delay);
        _panel.Show();
    }
}
