/*
 * Lays out the controls around a level and keeps them in step with its LevelFlow. The constructor
 * builds the widgets and wires them; after that Update reads the flight state on each call to
 * enable buttons and choose the line of advice. A death and a shown hint arrive as events, which
 * only set fields or the icon's colour, and Update picks those fields up. The hint button is
 * exposed for other code to attach an offer to.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Audio;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>The strip above a level, the line of advice below it, and the launch button.</summary>
internal sealed class LevelHud : Component
{
    private const float StripHeight = 72;
    private const float Pitch = Spacing.IconButton + 10;

    private readonly LevelFlow _flow;
    private readonly string _lesson;
    private readonly Button _restart;
    private readonly Image _hintIcon;
    private readonly Label _line;
    /// <summary>
    /// Why the last flight failed; shown only until _setbackEnds. That starts at 0, so nothing is
    /// shown before the first death.
    /// </summary>
    private string _setback = "";
    private float _setbackEnds;
    /// <summary>
    /// Set once and not cleared here, so the hint button stays disabled for as long as this strip
    /// lives.
    /// </summary>
    private bool _isHintShown;

    private LevelHud(UiRect stage, LevelFlow flow, Level level)
    {
        (_flow, _lesson) = (flow, level.Text ?? "");

        var strip = stage.AddRow("Strip", 0, StripHeight, Spacing.Gap);
        strip.AddIconButton(Icons.Home, Anchor.Left, default).LeadsTo(GameScenes.Menu);
        var titleSize = new Vector2(280, 30);
        strip.AddBox("Number", Anchor.Left, new Vector2(Pitch + 6, 13), titleSize)
            .AddText($"第 {level.Number} 关", TextSize.Body, Ink.Text, isBold: true, Anchor.Left);
        strip.AddBox("Name", Anchor.Left, new Vector2(Pitch + 6, -14), titleSize)
            .AddText(level.Name, TextSize.Small, Chapter.Of(level.Number).Color, alignment: Anchor.Left);

        _restart = strip.AddIconButton(Icons.Restart, Anchor.Right, default).WithKeys(Key.R);
        _restart.Clicked.Wire(flow.Retry);
        Hint = strip.AddIconButton(Icons.Hint, Anchor.Right, new Vector2(-Pitch, 0));
        // Found by position: the icon has to stay the first child of the button's face, or the
        // wrong thing is tinted when the hint is shown.
        _hintIcon = Hint.Face().Children[0].Require<Image>();
        strip.AddStamina(Anchor.Right, new Vector2(-2 * Pitch - 10, 0));
        // One counter's width and a gap of 10 further left than the stamina, so a wider counter
        // pushes the hearts along.
        strip.AddHearts(Anchor.Right, new Vector2(-2 * Pitch - 20 - Counters.Size.X, 0));

        var line = stage.AddChild("Advice");
        // Worked out from the stage's size by a Responsive, as the place depends on the window's
        // shape.
        line.Add(new Responsive(() => PlaceAdvice(line, stage.Size)));
        _line = line.AddText("", TextSize.Body, Ink.Text, alignment: Anchor.Bottom);
        Action = stage.AddActionButton(() => flow.State);

        // Registered like any mark of the hint, so that it learns when they are shown.
        stage.Add(new HintPoint()).onShow.Wire(NoteHintShown);
        // The body is looked up only when the flow reports ready, not while this strip is being
        // built.
        flow.onReady.Wire(WatchBody);
    }

    public Button Hint { get; }

    public Button Action { get; }

    public static LevelHud AddTo(UiRect stage, LevelFlow flow, Level level) =>
        stage.Add(new LevelHud(stage, flow, level));

    protected override void Update()
    {
        // A flight cannot be paused, so no offer may open over one.
        Hint.Interactable = _flow.State == FlightState.Aiming && !_isHintShown;
        _restart.Interactable = _flow.State != FlightState.Passed;

        // The arms are tried in order. The time limit covers both Dead and Aiming, so a reason for
        // failing outlasts the restart and hides the lesson; once it runs out, Aiming falls to the
        // lesson and Dead to an empty line.
        var (text, color) = _flow.State switch
        {
            FlightState.Orbiting => ("点击画面或按空格，脱离轨道", Ink.Gold),
            FlightState.Dead or FlightState.Aiming when GameTime.Now < _setbackEnds => (_setback, Ink.Heart),
            FlightState.Aiming => (_lesson, Ink.Text),
            _ => ("", Ink.Text),
        };
        // Compared before the text is replaced: a new text starts invisible, then gains 4 a second
        // up to 0.9, which takes about 0.23 s. Unscaled time keeps the fade at the same pace when
        // the game's time is scaled.
        var alpha = text == _line.Text ? MathF.Min(_line.Color.A + 4 * GameTime.UnscaledDelta, 0.9f) : 0;
        (_line.Text, _line.Color) = (text, color.WithAlpha(alpha));
    }

    // A tall window has no room beside the launch button, and plenty above it.
    private static void PlaceAdvice(UiRect line, Vector2 stage)
    {
        var (lift, inset) = stage.Y > stage.X
            ? (ActionButton.Corner + Spacing.Margin, Spacing.Margin)
            : (Spacing.Gap, ActionButton.Corner + Spacing.Gap);
        // The inset comes off both sides, so the line stays centred and still clears the launch
        // button in a wide window.
        line.Place(Anchor.Bottom, new Vector2(0, lift), new Vector2(stage.X - 2 * inset, 120));
    }

    private void WatchBody() => _flow.Body.onDied.WireThrough(Explain);

    private void Explain(DeathCause cause)
    {
        // Measured on the same clock that Update compares with, so the reason stays for 2.2 s of
        // game time.
        _setbackEnds = GameTime.Now + 2.2f;
        _setback = cause.InWords();
    }

    private void NoteHintShown()
    {
        (_isHintShown, _hintIcon.Color) = (true, Ink.Gold);
        Sound.Play(Sounds.Reward);
    }
}
