/*
 * Plays levels from LevelLibrary in a headless run, with input sent as events and time moved on by
 * frames, to check launching, letting go, aiming, retrying and drawing. Enter comes first in a
 * test: it builds the scene, which fills _flow, wires the flow's events to _told, sets the
 * solution's aim and runs one frame. The tests then compare the state of _flow or the order of the
 * names in _told. Dispose ends the run that Enter left in _game.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Game;

namespace Lumavex.Content.Tests;

/// <summary>Plays a bare level scene by mouse and keys.</summary>
public sealed class LevelPlayTests : IDisposable
{
    private static readonly Vector2 RightOfStart = new(900, 300);

    private readonly List<string> _told = [];
    private HeadlessRun _game = null!;
    private LevelFlow _flow = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_level_is_played_with_space_and_a_click_unless_something_covers_it()
    {
        var solution = Enter(11);
        var cover = new SceneObject("Popup").Add<PlayBlocker>();
        _game.Press(Key.Space);
        Assert.Equal(["ready"], _told);

        cover.Enabled = false;
        _game.Press(Key.Space);
        _game.Until(() => _flow.FlightSteps == solution.Release[0]);
        // The press that starts the drag lets the body go. Its 50 pixels of movement must not
        // count as aiming, which the last assertion checks.
        _game.Drag(RightOfStart, RightOfStart + new Vector2(0, 50));
        _game.Until(() => _flow.State == FlightState.Passed);

        Assert.Equal(["ready", "launched", "captured", "released", "passed"], _told);
        Assert.Equal(solution.Aim, _flow.Aim, 0.001f);
    }

    // A press lets go where the body was when the frame that read it began, as the level tool's solutions do, however
    // many steps the frame holds: none, one or two.
    [Theory]
    [InlineData(1000 / 144.0)]
    [InlineData(20)]
    [InlineData(40)]
    public void A_press_lets_go_before_the_steps_of_the_frame_that_reads_it(double frameMilliseconds)
    {
        var solution = Enter(20);
        _game.FrameDuration = TimeSpan.FromMilliseconds(frameMilliseconds);
        List<int> letGo = [];
        // Reads the step count at the moment of release, so a press handled after the frame's own
        // steps would show a higher number than the solution's.
        _flow.onReleased.AddListener(() => letGo.Add(_flow.FlightSteps));
        _flow.Launch();

        foreach (var release in solution.Release)
        {
            _game.Until(() => _flow.FlightSteps >= release);
            Assert.Equal(release, _flow.FlightSteps);
            _game.Press(Key.Space);
        }
        _game.Until(() => !_flow.Body.IsUnderWay);

        Assert.Equal(solution.Release, letGo);
        Assert.Equal(FlightState.Passed, _flow.State);
    }

    [Fact]
    public void A_pixel_turns_the_aim_finely_and_the_preview_follows_in_the_same_frame()
    {
        var aim = Enter(1).Aim;
        _game.Send(InputEvent.Mouse(MouseButton.Left, isDown: true, RightOfStart));
        _game.Send(InputEvent.MouseMove(RightOfStart + Vector2.UnitY));

        Assert.InRange(_flow.Aim - aim, 0.15f, 0.25f);
        var first = _flow.Launcher.Preview.Points[0].AsVector2() - _flow.Body.Rigidbody.Position;
        // The tolerance of 0.04 is well under the smallest turn allowed above, 0.15, so a preview
        // still showing the aim of the frame before would fail.
        Assert.Equal(_flow.Aim, Angles.OfDirection(first), 0.04f);
    }

    [Fact]
    public void Swipes_that_pile_up_during_one_slow_frame_turn_the_aim_as_they_would_one_by_one()
    {
        var start = Enter(1).Aim;
        Vector2[] ends = [RightOfStart + new Vector2(0, 60), RightOfStart + new Vector2(0, -7)];
        foreach (var end in ends)
            _game.Drag(RightOfStart, end);
        var oneByOne = _flow.Aim;

        _flow.Aim = start;
        foreach (var end in ends)
        {
            // Posted events wait until a frame runs, so both swipes and the space bar below are
            // read together. The move comes first because the pointer still rests where the
            // previous swipe ended.
            _game.Run.Post(InputEvent.MouseMove(RightOfStart));
            _game.Run.Post(InputEvent.Mouse(MouseButton.Left, isDown: true, RightOfStart));
            _game.Run.Post(InputEvent.MouseMove(end));
            _game.Run.Post(InputEvent.Mouse(MouseButton.Left, isDown: false, end));
        }
        _game.Run.Post(InputEvent.Keyboard(Key.Space, isDown: true));
        _game.Until(() => _flow.State == FlightState.Flying);

        Assert.Equal(0, Angles.Delta(oneByOne, Angles.OfDirection(_flow.Launcher.PreviewedVelocity)), 0.001f);
    }

    [Fact]
    public void A_retry_keeps_the_aim_and_the_hints_and_a_held_button_does_not_jerk_the_aim()
    {
        Enter(25);
        HintPointManager.instance.ShowAllHints();
        _game.Seconds(1);
        var shown = Renderer.InDrawOrder.Length;
        _flow.Aim = 90;
        _flow.Launch();
        // Pressed in flight and not let go again, so the button is still held when aiming starts
        // anew.
        _game.Send(InputEvent.Mouse(MouseButton.Left, isDown: true, RightOfStart));
        _game.Until(() => _flow.State == FlightState.Dead);
        _game.Until(() => _flow.State == FlightState.Aiming);

        Assert.Equal(0, _flow.WaitSteps);
        _game.Seconds(3);
        Assert.Equal(["ready", "launched", "died", "ready"], _told);
        Assert.Equal(90, _flow.Aim, 0.001f);
        Assert.Equal(shown, Renderer.InDrawOrder.Length);
    }

    [Fact]
    public void The_same_swipe_turns_the_aim_as_far_at_30_60_and_144_frames_a_second()
    {
        List<float> turns = [];
        foreach (var rate in new[] { 30, 60, 144 })
        {
            var aim = Enter(1).Aim;
            _game.FrameDuration = TimeSpan.FromSeconds(1.0 / rate);

            // Two tenths of a second up and then back a little, a point in each frame.
            var frames = rate / 5;
            // The three rates trace the same path, 120 pixels out and then back to 80. At 30
            // frames a second that takes 6 and 3 frames, at 144 it takes 28 and 14.
            List<Vector2> path = [.. Enumerable.Range(0, frames + 1).Select(i => new Vector2(0, 120f * i / frames))];
            path.AddRange(Enumerable.Range(1, frames / 2).Select(i => new Vector2(0, 120 - 40f * i / (frames / 2))));
            _game.Drag([.. path.Select(point => RightOfStart + point)]);
            turns.Add(_flow.Aim - aim);
            // Each pass enters a new run, so the old one ends here. The last one is disposed once
            // more by Dispose, which HeadlessRun has to tolerate.
            _game.Dispose();
        }

        // Without this range, three swipes that turned nothing would pass as equal.
        Assert.InRange(turns[0], 10, 25);
        Assert.All(turns, turn => Assert.Equal(turns[0], turn, 0.01f));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_body_is_drawn_an_even_distance_further_in_every_frame(int rate)
    {
        Enter(41);
        _game.FrameDuration = TimeSpan.FromSeconds(1.0 / rate);
        _flow.Launch();
        _game.Seconds(0.1);

        for (var frame = 0; frame < rate / 2; frame++)
        {
            var before = _flow.Body.Transform.DrawnPosition;
            _game.Frames();
            // Holds only while the body flies straight at launch speed, so the level must leave it
            // about 0.6 seconds of free path: 0.1 before the loop and half a second within it.
            Assert.Equal(
                _flow.Launcher.Speed / rate, Vector2.Distance(before, _flow.Body.Transform.DrawnPosition), 0.001f);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(25)]
    public void Aiming_and_free_flight_allocate_nothing(int number)
    {
        var solution = Enter(number);
        _game.Send(InputEvent.Mouse(MouseButton.Left, isDown: true, RightOfStart));
        var pixel = RightOfStart;
        // The result of this first round is dropped, as code and caches used for the first time
        // may allocate; only the second round has to come to zero.
        AllocatedBy(Swipe);
        Assert.Equal(0, AllocatedBy(Swipe));

        _flow.Aim = solution.Aim;
        _flow.Launch();
        AllocatedBy(() => { });
        Assert.Equal(0, AllocatedBy(() => { }));
        Assert.Equal(FlightState.Flying, _flow.State);

        void Swipe() => _game.Run.Post(InputEvent.MouseMove(pixel += Vector2.UnitY));
    }

    private long AllocatedBy(Action beforeEachFrame)
    {
        // Counts the calling thread only. The delegate passed in was created before this line, so
        // it is not included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            beforeEachFrame();
            _game.Frames();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private Solution Enter(int number)
    {
        var level = LevelLibrary.Load(number);
        // The scene factory assigns _flow, so it must have run by the time the events are read
        // below. Wiring them before the first frame lets _told catch the first "ready".
        _game = new HeadlessRun(
            new Host { Scenes = new SceneCatalog().Add("Level", () => _flow = LevelBuilder.Build(level)) });
        (WiredEvent Event, string Name)[] events =
        [
            (_flow.onReady, "ready"), (_flow.onLaunched, "launched"), (_flow.onCaptured, "captured"),
            (_flow.onReleased, "released"), (_flow.onPassed, "passed"), (_flow.onDied, "died"),
        ];
        foreach (var (told, name) in events)
            told.Wire(_told.Add, name);
        _flow.Aim = level.Solution!.Aim;
        _game.Frames();
        return level.Solution;
    }
}
