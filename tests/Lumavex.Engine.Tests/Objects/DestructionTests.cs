/*
 * Destroys objects and components and checks that nothing dead comes back into a scene or goes on
 * running. Destroy takes effect only as frames run, so the tests step frames before they look.
 * LastWords lets a test act from inside the callbacks of a dying component, where it tries to move
 * or revive things.
 */
namespace Lumavex.Engine.Tests;

public sealed class DestructionTests : IDisposable
{
    private readonly HeadlessRun _game = new();
    private readonly SceneObject _root = new("Root");

    /// <summary>
    /// Failures in callbacks are logged and not thrown, so the log is checked here, after the run
    /// has ended, to take in its shutdown as well.
    /// </summary>
    public void Dispose()
    {
        // A dead object among the roots could never be unloaded.
        Assert.All(Scenes.Active.Roots, root => Assert.True(root.IsAlive()));
        _game.Dispose();
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_destroyed_object_stays_out_of_every_scene_and_takes_no_children()
    {
        var (child, living) = (_root.AddChild("Child"), new SceneObject("Living"));
        _root.Destroy();
        _game.Frames();

        // Either call would put a living object among some scene's roots. On dead ones they do
        // nothing, whereas giving a living object a dead parent throws.
        child.Transform.SetParent(null);
        _root.KeepAcrossScenes();

        Assert.Equal([living], Scenes.Active.Roots);
        Assert.Same(Scenes.Active, _root.Scene);
        Assert.Throws<ObjectDisposedException>(() => living.Transform.SetParent(child.Transform));
        Assert.Throws<ObjectDisposedException>(() => living.Copy(child.Transform));
        Assert.Throws<ObjectDisposedException>(() => child.AddChild("Grandchild"));
    }

    [Fact]
    public void A_dying_object_can_save_a_sibling_but_not_itself()
    {
        var (first, second) = (_root.AddChild("First"), _root.AddChild("Second"));
        first.Add(new LastWords
        {
            Destroyed = () =>
            {
                // The first child is past saving, but the second has not been destroyed yet and
                // leaves the tree in time.
                first.Transform.SetParent(null);
                second.Transform.SetParent(null);
            },
        });

        _root.Destroy();
        _game.Frames();

        Assert.Equal((false, true), (first.IsAlive(), second.IsAlive() && second.IsActive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_switches_itself_back_on_while_it_is_destroyed_stops_all_the_same(bool withItsObject)
    {
        var stubborn = _root.Add<LastWords>();
        // Both switches are turned on again from within the disabling itself, which must neither
        // restart the component nor keep its destruction from finishing.
        stubborn.Disabled = () =>
        {
            _root.SetActive(true);
            stubborn.Enabled = true;
        };
        _game.Frames();

        if (withItsObject)
            _root.Destroy();
        else
            stubborn.Destroy();
        _game.Frames(3);

        Assert.Equal((false, !withItsObject), (stubborn.IsRunning, _root.IsActive));
    }

    private sealed class LastWords : Component
    {
        public Action? Disabled { get; set; }

        public Action? Destroyed { get; set; }

        protected override void WhenDisabled() => Disabled?.Invoke();

        protected override void WhenDestroyed() => Destroyed?.Invoke();
    }
}
