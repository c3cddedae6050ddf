/*
 * Builds the end screen and a popup that asks before starting over, and ties both to the run. When
 * the run ends, Report fills in the texts and ShowSoon reveals the view after a delay. The revive
 * and retry buttons and both panels are handed to EndlessUIContent, while the button that starts
 * over hides the panels and begins the run through an EventFeedback.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Feedbacks;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>Shows how far an endless run came, and offers to revive it, to start over or to leave.</summary>
internal sealed class EndlessEndScreen : Component
{
    // Long enough to see what went wrong, and for a last hurried press of the release key to pass.
    private const float Delay = 0.55f;

    private const string ReviveCaption = "观看视频，原地复活";

    private static readonly Key[] RetryKeys = [Key.Space, Key.Enter, Key.R];

    private readonly EndlessRun _run;
    private readonly ViewContainer _view;
    private readonly Label _cause, _count, _remark;
    /// <summary>
    /// The highest count that Report has seen. It lives as long as this component and starts at 0.
    /// </summary>
    private int _best;

    private EndlessEndScreen(UiRect stage, EndlessRun run)
    {
        _run = run;
        var end = new Popup(stage, "End screen", Icons.Endless, Ink.Accent, "");
        (_view, _cause) = (end.Panel.SceneObject.Add<ViewContainer>(), end.Title);
        _count = end.AddRow("Count", 76, gap: 0).AddText("", TextSize.Display, Ink.Gold, isBold: true);
        _remark = end.AddMessage("", lines: 1);
        var revive = end.AddVideoButton("Revive", ReviveCaption);
        var retry = end.AddButton("Retry", ButtonStyle.Glass, Icons.Restart, "再来一次").WithKeys(RetryKeys);
        end.AddButton("Home", ButtonStyle.Quiet, Icons.Home, "返回主页").LeadsTo(GameScenes.Menu);

        var tips = new Popup(stage, "Retry popup", Icons.Restart, Ink.Gold, "要从头开始吗？");
        tips.AddMessage("重新开始后，星球数会归零\n观看一段视频，就能从最后一颗星球继续");
        // Passes the click on to the revive button, so both ways of reviving reach the same
        // listeners.
        tips.AddButton("Accept", ButtonStyle.Primary, Icons.Video, ReviveCaption).Clicked.Wire(revive.Clicked.Invoke);
        var startOver = tips.AddButton("Start over", ButtonStyle.Glass, Icons.Restart, "从头开始").WithKeys(RetryKeys);
        tips.AddButton("Decline", ButtonStyle.Quiet, Icons.Back, "返回").Clicked.Wire(tips.Panel.Hide);

        // Starting over must close both panels as well as begin the run, or they would stay over
        // the new one. The player of this feedback sits on the retry button's object, though the
        // popup's button sets it off.
        var restart = new EventFeedback();
        restart.Raised.Wire(tips.Panel.Hide);
        restart.Raised.Wire(_view.Hide);
        restart.Raised.Wire(run.Begin);
        startOver.Clicked.Wire(retry.SceneObject.Add(new FeedbackPlayer { Feedbacks = [restart] }).Play);

        stage.Add(
            new EndlessUIContent { ReviveBtn = revive, RetryBtn = retry, TipsMenu = tips.Panel, MainMenu = _view });
        run.onEnded.WireThrough(Report);
    }

    public static void AddTo(UiRect stage, EndlessRun run) => stage.Add(new EndlessEndScreen(stage, run));

    private void Report(DeathCause cause)
    {
        _cause.Text = cause.InWords();
        _count.Text = $"{_run.Reached} 颗星球";
        // Compared with the old best, so _best may be raised only afterwards. After a best of 5,
        // reaching 7 is a record, and reaching 7 again is not. While the best is 0, a run that
        // reached nothing gets the hint instead.
        _remark.Text = _run.Reached > _best ? "本次游玩的最好成绩！"
            : _best > 0 ? $"本次游玩最多抵达 {_best} 颗"
            : "等虚线指向金色光环，再脱离轨道";
        _best = Math.Max(_best, _run.Reached);
        StartRoutine(ShowSoon());
    }

    private IEnumerator<Wait> ShowSoon()
    {
        yield return Wait.Seconds(Delay);
        _view.Show();
    }
}
