/*
 * Runs scene changes through a curtain in a headless run whose catalog builds four small scenes.
 * The scene builders store the button and the curtain in fields, so a test can tell by their being
 * alive which scene is still there: the button belongs to the start scene, the curtain to the
 * loading scene. Each test starts a load, advances frames or seconds, then reads those objects and
 * the list of loaded scenes.
 */
using Lumavex.Engine.UI;

namespace Lumavex.Engine.Tests;

public sealed class SceneTransitionTests : IDisposable
{
    private readonly HeadlessRun _run;
    private Button _button = null!;
    /// <summary>
    /// Set when the loading scene is built, so it is null until a transition has got that far.
    /// </summary>
    private CanvasGroup _curtain = null!;

    public SceneTransitionTests() => _run = new HeadlessRun(new Host
    {
        Scenes = new SceneCatalog()
            .Add("Start", () =>
            {
                var canvas = Canvas.Create("Canvas");
                canvas.Add(new Image());
                _button = canvas.Add(new Button());
            })
            .Add(TransitionSettings.DefaultLoadingScene, () =>
            {
                var canvas = Canvas.Create("Fade");
                canvas.Add(new SceneTransition { Curtain = _curtain = canvas.Add(new CanvasGroup()) });
            })
            .Add("Next", () => { })
            .Add("Broken", () => throw new InvalidDataException()),
    });

    public void Dispose() => _run.Dispose();

    [Fact]
    public void SwapsScenesBehindAClosedCurtainEvenDuringAPause()
    {
        // With game time stopped, the wait below ends only if the fades run on real time.
        GameTime.Scale = 0;
        SceneTransition.Load("Next");
        // Asked for while the first load is under way, so it must be dropped: the broken scene
        // would throw, and the log has to stay free of errors.
        SceneTransition.Load("Broken");

        _run.Until(() => Scenes.Active.Name == "Next");
        Assert.Equal(1, _curtain.Alpha);
        Assert.True(_curtain.IsAlive());
        Assert.False(_button.IsAlive());

        _run.Seconds(0.6);
        Assert.False(SceneTransition.IsUnderWay);
        Assert.Equal(["Next"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Empty(_run.Log.Errors);
    }

    public static TheoryData<TransitionSettings, int> Timings => new()
    {
        { new TransitionSettings(), 20 },

        // The boot's way in: the screen is dark already, so the curtain only has to lift.
        { new TransitionSettings { EntryFade = 0, AfterEntryFade = 0, BeforeExitFade = 0 }, 2 },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void ReplacesTheScenesOnlyAfterAFrameThatEndedWithTheCurtainClosed(
        TransitionSettings settings, int framesToDestination)
    {
        SceneTransition.Load("Next", settings);
        var closedFrames = 0;
        for (var frame = 1; _button.IsAlive(); frame++)
        {
            Assert.True(frame < 100, "The destination never came.");
            _run.Frames();
            // Counts frames that ended dark with the old scene still present; without one, the
            // swap could be seen.
            if (_button.IsAlive() && _curtain.IsAlive() && _curtain.Alpha == 1)
                closedFrames++;
            if (!_button.IsAlive())
                Assert.Equal((framesToDestination, 1f), (frame, _curtain.Alpha));
        }
        Assert.True(closedFrames > 0);
        Assert.Equal("Next", Scenes.Active.Name);
    }

    [Fact]
    public void BlocksInputAndGivesItBackWhenTheDestinationIsBroken()
    {
        var clicks = 0;
        _button.Clicked.AddListener(() => clicks++);

        SceneTransition.Load("Broken");
        _run.Click(_button);
        Assert.Equal((0, true), (clicks, PlayBlocker.IsAnyRunning));

        // By now the load has failed: the start scene is still loaded and its button hears clicks
        // again.
        _run.Seconds(1);
        _run.Click(_button);
        Assert.Equal((1, false), (clicks, PlayBlocker.IsAnyRunning));
        Assert.Equal(["Start"], Scenes.Loaded.Select(scene => scene.Name));
    }
}
