/*
 * Checks how key presses turn into the phases of an action and how lockers disable the inputs that
 * use their action map. The constructor gives each test an input and a locker that share one
 * asset, with a listener noting each phase of "Fire". The tests run frames between Lock or Unlock
 * and reading Enabled.
 */
namespace Tarn.Core.Tests;

public sealed class InputLockingTests : SceneTest
{
    private readonly InputActionAsset _actions =
        new(new InputActionMap("Player", new InputAction("Fire") { Keys = [Key.Space, Key.F] }));
    private readonly PlayerInput _input;
    private readonly PlayerInputLocker _locker;

    public InputLockingTests()
    {
        _input = Place(new PlayerInput { Actions = _actions });
        _input.EventOf("Fire").AddListener(context => Note($"{context.Phase}"));
        _locker = Place(new PlayerInputLocker { lockActionAsset = _actions });
    }

    [Fact]
    public void AnActionLastsFromItsFirstKeyDownToItsLastKeyUp()
    {
        Run.Send(InputEvent.Keyboard(Key.Space, isDown: true));
        // F goes down and up while Space is held, so the action neither starts again nor ends
        // until Space is released.
        Run.Press(Key.F);
        AssertHeard("Started", "Performed");
        Run.Send(InputEvent.Keyboard(Key.Space, isDown: false));
        AssertHeard("Canceled");
        Assert.Throws<ArgumentException>(() => _input.EventOf("Jump"));
    }

    [Fact]
    public void ALockCancelsAndSilencesOnlyItsOwnMap()
    {
        var menu = Place(new PlayerInput { Actions = new InputActionAsset(new InputActionMap("Menu")) });
        Run.Send(InputEvent.Keyboard(Key.Space, isDown: true));
        _locker.Lock();
        Run.Frames();
        Run.Press(Key.F);
        Assert.True(menu.Enabled);
        _locker.Unlock();
        // Space is still down when the lock ends, but no second Started may follow. The press of F
        // fell within the lock and leaves no trace.
        Run.Frames(2);

        AssertHeard("Started", "Performed", "Canceled");
        Assert.True(_input.Enabled);
    }

    [Fact]
    public void ALockerWithoutAMapSaysSoOnceAndTheOthersStillAnswer()
    {
        Place(new PlayerInputLocker { isLocked = true }, "Bare");
        Place(new PlayerInputLocker { lockActionAsset = new InputActionAsset() }, "Empty");
        _locker.Lock();
        // Two frames run so that a complaint repeated on every frame would show up as extra
        // errors.
        Run.Frames(2);
        Assert.False(_input.Enabled);
        _locker.Unlock();
        Run.Frames(2);

        Assert.True(_input.Enabled);
        Assert.Equal(
            [
                "The input locker on \"Bare\" locks nothing: it has no action asset.",
                "The input locker on \"Empty\" locks nothing: its action asset has no action map.",
            ],
            Run.Log.Errors);
        Run.Log.Clear();
    }

    [Fact]
    public void ALockerThatIsDestroyedWhileLockedLetsGo()
    {
        var doomed = Place(new PlayerInput { Actions = _actions });
        // This input outlives the change of scene, while the locker and the other input are
        // destroyed with the old one.
        _input.SceneObject.KeepAcrossScenes();
        _locker.Lock();
        Run.Frames();
        Assert.False(_input.Enabled);

        LoadSecond();

        // The surviving input works again without a call to Unlock, and the destroyed one stays
        // disabled.
        Assert.Equal((true, false), (_input.Enabled, doomed.Enabled));
    }
}
