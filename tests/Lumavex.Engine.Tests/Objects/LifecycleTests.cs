/*
 * Records the callbacks of components as text and compares their order with what the engine
 * promises for waking, frames, destruction and scene loads. Probe makes a Recorder that writes its
 * label and the callback's name into _calls, the list the tests read. The later tests check
 * transforms under a new parent and what carries over from one run to the next.
 */
namespace Lumavex.Engine.Tests;

public sealed class LifecycleTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_scene_is_whole_before_it_wakes_and_callbacks_go_by_execution_order_then_age()
    {
        // The scene is built inside this delegate, and the list is still empty at its end although
        // three components have been added.
        using var game = new HeadlessRun(() =>
        {
            var root = new SceneObject("Root");
            root.AddChild("Child").Add(Probe("a"));
            // This one is younger than the child's, so it comes second although its object is
            // higher up. The last one is youngest and still goes first, for its order of -1.
            root.Add(Probe("b"));
            root.Add(Probe("z", order: -1));
            Assert.Empty(_calls);
        });
        game.Frames();

        string[] phases = ["created", "enabled", "first", "step", "update", "after"];
        // A phase is finished for all three before the next begins: z, a and b are created, then
        // z, a and b are enabled, and so on.
        Assert.Equal(phases.SelectMany(phase => "zab".Select(name => $"{name} {phase}")), _calls);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_destroyed_at_the_end_of_the_frame()
    {
        using var game = new HeadlessRun();
        var root = new SceneObject("Root");
        root.SetActive(false);
        var probe = root.AddChild("Child").Add(Probe("a"));
        game.Frames();
        Assert.Empty(_calls);

        // Switching on, off and on again creates the probe once but enables it twice.
        root.SetActive(true);
        root.SetActive(false);
        root.SetActive(true);
        root.Destroy();
        // Destroy only marks the object. The probe still gets its first-frame call and a physics
        // step before it is disabled and destroyed.
        Assert.True(probe.IsAlive());
        game.Frames(2);

        Assert.False(probe.IsAlive());
        Assert.Equal(
            ["a created", "a enabled", "a disabled", "a enabled", "a first", "a step", "a disabled", "a destroyed"],
            _calls);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var game = new HeadlessRun();
        var root = new SceneObject("Root");
        // The thrower is older and has the same order, so its Update fails before the probe's turn
        // comes.
        root.Add<Thrower>();
        root.Add(Probe("a"));
        game.Frames();

        Assert.Contains("a update", _calls);
        Assert.IsType<NotSupportedException>(Assert.Single(game.Log.Exceptions));
    }

    [Fact]
    public void A_single_load_replaces_all_but_the_kept_objects_and_a_failed_one_replaces_nothing()
    {
        var catalog = new SceneCatalog()
            .Add("First", () =>
            {
                new SceneObject("Local").Add(Probe("local"));
                new SceneObject("Kept").Add(Probe("kept")).SceneObject.KeepAcrossScenes();
            })
            .Add("Extra", () => new SceneObject("Extra").Add(Probe("extra")))
            .Add("Last", () => new SceneObject("Last").Add(Probe("last")))
            .Add("Broken", () =>
            {
                // The object is built before the scene fails, so its probe must be thrown away
                // without having been created.
                new SceneObject("Half").Add(Probe("half"));
                throw new InvalidDataException("bad file");
            });
        using var game = new HeadlessRun(new Host { Scenes = catalog });

        // Loads a scene, runs a frame and gives the active scene with the names of the objects
        // that hold a recorder, such as "Last: Kept Last".
        string Visit(string scene, SceneLoadMode mode)
        {
            Scenes.Load(scene, mode);
            game.Frames();
            return $"{Scenes.Active}: {string.Join(' ', Scenes.FindAll<Recorder>().Select(found => found.Name))}";
        }

        // The run has begun with the scene added first, and an additive load leaves that one
        // active.
        Assert.Equal("First: Kept Local Extra", Visit("Extra", SceneLoadMode.Additive));
        Assert.Equal("First: Kept Local Extra", Visit("Broken", SceneLoadMode.Single));
        Assert.Equal("Last: Kept Last", Visit("Last", SceneLoadMode.Single));
        Assert.Contains("bad file", Assert.Single(game.Log.Errors));
        Assert.DoesNotContain("half created", _calls);
        // What is replaced is destroyed before anything in the new scene wakes.
        Assert.True(_calls.IndexOf("extra destroyed") < _calls.IndexOf("last created"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_refuses_a_loop()
    {
        using var game = new HeadlessRun();
        var (parent, child) = (new SceneObject("Parent").Transform, new SceneObject("Child").Transform);
        (parent.Position2D, parent.Angle, parent.LocalScale) = (new Vector2(1, 0), 90, new Vector3(2));
        child.Position2D = new Vector2(1, 4);

        child.SetParent(parent);
        // The child is (0, 4) away from the parent. Turned back by 90 degrees and halved for the
        // scale of 2, that is (2, 0).
        Assert.Equal(0, Vector2.Distance(new Vector2(2, 0), child.LocalPosition2D), 1e-5);
        parent.Angle = 180;

        // The local (2, 0) is doubled and turned by 180 degrees to (-4, 0), and the parent's (1,
        // 0) makes it (-3, 0). The child had kept its world angle of 0, so it turns by the same 90
        // degrees as its parent.
        Assert.Equal(0, Vector2.Distance(new Vector2(-3, 0), child.Position2D), 1e-5);
        Assert.Equal(90, child.Angle, 1e-3);
        Assert.Equal(Vector3.One, child.Scale);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void A_new_run_has_the_stored_preferences_and_none_of_the_statics()
    {
        var counter = new RunLocal<int>(() => 1);
        // The preferences live as long as this host, which both runs share, while the counter
        // starts again from its factory in each run.
        var host = new Host { Scenes = new SceneCatalog().Add("Empty", () => { }) };
        using (new HeadlessRun(host))
        {
            counter.Value = 5;
            Preferences.SetFloat("volume", 0.3f);
        }

        using var second = new HeadlessRun(host);
        // The value was stored as a float, so asking for it as a string gives the fallback.
        Assert.Equal(
            (1, 0.3f, "none"),
            (counter.Value, Preferences.GetFloat("volume"), Preferences.GetString("volume", "none")));
    }

    private Recorder Probe(string label, int order = 0) => new(call => _calls.Add($"{label} {call}"), order);

    private sealed class Recorder(Action<string> note, int order) : Component
    {
        protected override int ExecutionOrder => order;

        protected override void WhenCreated() => note("created");

        protected override void WhenEnabled() => note("enabled");

        protected override void BeforeFirstFrame() => note("first");

        protected override void PhysicsStep() => note("step");

        protected override void Update() => note("update");

        protected override void AfterUpdate() => note("after");

        protected override void WhenDisabled() => note("disabled");

        protected override void WhenDestroyed() => note("destroyed");
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new NotSupportedException();
    }
}
