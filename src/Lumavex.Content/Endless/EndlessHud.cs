/*
 * Lays out the endless mode's overlay and keeps it in step with the run it is given. The
 * constructor builds the home button, the count and a lesson line that starts transparent, then
 * wires the run's events to ShowCount, which sets the text and starts a flash. Update plays that
 * flash out and fades the lesson, reading the run's state afresh each time.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>The count of planets reached, the way home, and the line that teaches the first hop.</summary>
internal sealed class EndlessHud : Component
{
    private const int Milestone = 10;
    private const float FlashSeconds = 0.6f;
    private const float LessonFadeRate = 3;

    private readonly EndlessRun _run;
    private readonly Label _count;
    private readonly Label _lesson;
    private float _flashLeft;

    private EndlessHud(UiRect stage, EndlessRun run)
    {
        _run = run;
        var strip = stage.AddRow("Strip", 0, 72, Spacing.Gap);
        strip.AddIconButton(Icons.Home, Anchor.Left, default).LeadsTo(GameScenes.Menu);
        var score = strip.AddBox("Score", Anchor.Right, new Vector2(0, -16), new Vector2(150, 104));

        // A pool of dark, for when a planet passes beneath.
        score.AddIcon(Icons.Glow, Ink.Night, 320);
        _count = score.AddRow("Count", 0, 84).AddText("", TextSize.Display, Ink.Text, isBold: true);
        score.AddRow("Caption", 76, 28).AddText("已抵达星球", TextSize.Small, Ink.Muted);
        _lesson = stage.AddBox("Lesson", Anchor.Bottom, new Vector2(0, Spacing.Margin), new Vector2(680, 40))
            .AddText("虚线指向金色光环时，点击画面或按空格", TextSize.Button, Ink.Gold.WithAlpha(0));

        // onBegun hands over a fixed 0, which resets the text without a flash; onReached passes
        // its own count through.
        run.onBegun.Wire(ShowCount, 0);
        run.onReached.WireThrough(ShowCount);
    }

    public static void AddTo(UiRect stage, EndlessRun run) => stage.Add(new EndlessHud(stage, run));

    protected override void Update()
    {
        // Falls from 1 to 0 in 0.6 unscaled seconds, and the floor at 0 stops the ease from
        // running past its end.
        _flashLeft = MathF.Max(0, _flashLeft - GameTime.UnscaledDelta / FlashSeconds);
        var flash = 1 - Easing.Out(1 - _flashLeft);
        _count.Rect.LocalScale = new Vector3(1 + 0.35f * flash);
        _count.Color = Color.Lerp(IsMilestone(_run.Reached) ? Ink.Gold : Ink.Text, Ink.Gold, flash);

        // A full fade takes a third of a second. The lesson shows only while the body is under way
        // and no planet has been reached.
        var fade = (_run is { Reached: 0, Body.IsUnderWay: true } ? 1 : -1) * LessonFadeRate * GameTime.UnscaledDelta;
        _lesson.Color = Ink.Gold.WithAlpha(Math.Clamp(_lesson.Color.A + fade, 0, 1));
    }

    private static bool IsMilestone(int reached) => reached > 0 && reached % Milestone == 0;

    private void ShowCount(int reached)
    {
        (_count.Text, _flashLeft) = ($"{reached}", reached > 0 ? 1 : 0);
        if (IsMilestone(reached))
            Sound.Play(Sounds.Reward);
    }
}
