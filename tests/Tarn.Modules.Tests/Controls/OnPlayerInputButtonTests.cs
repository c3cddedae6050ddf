/*
 * Checks that an input button passes its press, hold and release on to the buttons below it. Each
 * button writes to one shared list through its wired events, so the order across objects can be
 * compared as a whole.
 */
namespace Tarn.Modules.Tests;

public sealed class OnPlayerInputButtonTests : ModuleScene
{
    private readonly List<string> _seen = [];

    [Fact]
    public void A_key_presses_holds_and_releases_a_button_and_the_active_ones_below_it()
    {
        var actor = At(0, name: "parent");
        var parent = Button(actor, nests: true);
        Button(actor.AddChild("child"), nests: false);
        // An inactive child must stay silent, so "off" is missing from the expected notes.
        Button(actor.AddChild("off"), nests: false).SceneObject.SetActive(false);
        var actions = new InputActionAsset(new InputActionMap("Player", new InputAction("Fire") { Keys = [Key.F] }));
        // Input is wired to the parent alone; the child can hear of the key only through the
        // nesting.
        actor.Add(new PlayerInput { Actions = actions }).EventOf("Fire").WireThrough(parent.OnButton);

        Game.Press(Key.F);
        Game.Frames(2);

        // The child notes two holds for the parent's one, but a single press and a single release.
        Assert.Equal(
            ["parent down", "child down", "parent held", "child held", "child held", "parent up", "child up"], _seen);
    }

    [Fact]
    public void Two_nesting_buttons_on_one_object_press_each_other_once()
    {
        var first = Button(At(0, name: "both"), nests: true);
        Button(first.SceneObject, nests: true);

        // Each button counts the other as nested, so passing presses on without a guard would
        // never end.
        first.InvokeOnPressed();

        Assert.Equal(["both down", "both down"], _seen);
    }

    private OnPlayerInputButton Button(SceneObject on, bool nests)
    {
        var button = on.Add(new OnPlayerInputButton { invokeNestedInAllChildren = nests });
        button.onPressed.Wire(_seen.Add, $"{on.Name} down");
        button.onHolding.Wire(_seen.Add, $"{on.Name} held");
        button.onReleased.Wire(_seen.Add, $"{on.Name} up");
        return button;
    }
}
