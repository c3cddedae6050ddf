/*
 * Checks how waits, routines and work from other threads line up with frames and physics steps.
 * The tests set the frame duration or the time scale, advance the run by hand and compare what has
 * finished by then. Callbacks from other threads are expected to run only inside a frame on the
 * main thread, so nothing may have happened before the next call to Frames.
 */
namespace Lumavex.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_wait_begun_in_a_physics_step_lasts_the_same_steps_at_any_frame_rate(int framesPerSecond)
    {
        _game.FrameDuration = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var timer = new SceneObject("Timer").Add<StepTimer>();

        _game.Seconds(1);

        // A step is 0.02 s: 0.05 s is 2.5 steps and rounds up to 3, and 0.1 s is exactly 5.
        Assert.Equal([3, 5], timer.StepsWaited);
    }

    [Fact]
    public void A_pause_holds_game_time_but_not_real_time()
    {
        // Both waits begin here, before the scale changes, because an async method runs at once up
        // to its first await.
        var (game, real) = (After(Wait.Seconds(1)), After(Wait.RealSeconds(1)));
        GameTime.Scale = 0;
        _game.Seconds(2);
        Assert.Equal((false, true, 0L), (game.IsCompleted, real.IsCompleted, GameTime.StepCount));

        GameTime.Scale = 2;
        // At double speed one game second takes half a real one, which is 25 frames of 0.02 s, so
        // frame 24 is still too early.
        _game.Frames(24);
        Assert.False(game.IsCompleted);
        _game.Frames();
        Assert.True(game.IsCompleted);
    }

    [Fact]
    public void A_routine_ends_and_cleans_up_when_its_object_is_deactivated_even_for_a_moment()
    {
        var (ticks, cleanups) = (0, 0);
        var owner = new SceneObject("Owner").Add<PlayBlocker>();
        owner.StartRoutine(Count());
        _game.Frames(2);

        owner.SceneObject.SetActive(false);
        // Switched back on within the same frame, so the routine must have ended on deactivation
        // itself and not at some later check.
        owner.SceneObject.SetActive(true);
        _game.Frames(2);

        // The routine ticks once when started and once in each of the two frames, which makes 3;
        // the frames after the deactivation add nothing.
        Assert.Equal((3, 1), (ticks, cleanups));

        IEnumerator<Wait> Count()
        {
            try
            {
                for (ticks = 1; ; ticks++)
                    yield return Wait.NextFrame;
            }
            finally
            {
                cleanups++;
            }
        }
    }

    [Fact]
    public void Awaits_and_posts_from_another_thread_come_back_to_the_main_thread_in_order()
    {
        var heard = new List<string>();
        var answer = new TaskCompletionSource();
        _ = Listen();
        var worker = new Thread(() =>
        {
            // Its exception must end up in the log as one error without holding up the post behind
            // it.
            MainThread.Post(() => throw new InvalidOperationException());
            MainThread.Post(() => heard.Add($"post {MainThread.IsCurrent}"));
            answer.SetResult();
        });
        worker.Start();
        // After the join all the work has been handed over, so an empty list proves that none of
        // it ran on the worker.
        worker.Join();
        Assert.Empty(heard);

        _game.Frames();

        Assert.Equal(["post True", "await True"], heard);
        Assert.Single(_game.Log.Errors);

        async Task Listen()
        {
            await answer.Task;
            heard.Add($"await {MainThread.IsCurrent}");
        }
    }

    [Fact]
    public void A_rest_between_frames_ends_when_work_comes_for_the_next_one()
    {
        var run = _game.Run;
        Assert.False(run.RestUntilWork(TimeSpan.Zero));

        // Each would hold the test for the whole rest if it did not wake it.
        var answer = new TaskCompletionSource();
        var heard = Listen();
        new Thread(answer.SetResult).Start();
        Assert.True(run.RestUntilWork(TimeSpan.FromMinutes(1)));
        _game.Frames();
        Assert.True(heard.IsCompletedSuccessfully);
        Assert.False(run.RestUntilWork(TimeSpan.Zero));

        new Thread(() => MainThread.Post(() => { })).Start();
        Assert.True(run.RestUntilWork(TimeSpan.FromMinutes(1)));
        // Resting does not use up the work; only running a frame does.
        Assert.True(run.RestUntilWork(TimeSpan.Zero), "Work that waits for a frame still waits.");
        _game.Frames();
        Assert.False(run.RestUntilWork(TimeSpan.Zero));

        Scenes.Load("Empty");
        Assert.True(run.RestUntilWork(TimeSpan.FromMinutes(1)));
        _game.Frames();
        Assert.False(run.RestUntilWork(TimeSpan.Zero));

        async Task Listen() => await answer.Task;
    }

    /// <summary>
    /// Wraps a wait in a task so that a test can ask whether it has completed.
    /// </summary>
    private static async Task After(Wait wait) => await wait;

    private sealed class StepTimer : Component
    {
        public List<long> StepsWaited { get; } = [];

        protected override void PhysicsStep()
        {
            // The equality starts the routine at a single step. The first wait then spans steps 7
            // to 10 and the second 10 to 15, well inside the one second that is run.
            if (GameTime.StepCount == 7)
                StartRoutine(Measure(0.05f, 0.1f));
        }

        private IEnumerator<Wait> Measure(params float[] durations)
        {
            foreach (var seconds in durations)
            {
                var start = GameTime.StepCount;
                yield return Wait.Seconds(seconds);
                StepsWaited.Add(GameTime.StepCount - start);
            }
        }
    }
}
