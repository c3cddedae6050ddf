/*
 * Copies templates and checks what the copy owns, what it shares and what it leaves behind. The
 * nested gadget serves as a probe: wired events call into it, and its counters show which object a
 * call reached, the template's, the copy's or one outside. Two extension methods at the end let
 * wired calls be tested on static methods as well.
 */
namespace Lumavex.Engine.Tests;

public sealed class CopyingTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_copy_points_at_its_own_objects_and_keeps_references_to_the_outside()
    {
        var outsider = new SceneObject("Outsider").Add<Gadget>();
        var template = SceneObject.CreateTemplate("Template").Add(new Gadget { count = 5 });
        var inner = template.SceneObject.AddChild("Inner").Add<Gadget>();
        template.friends = [inner, outsider];
        // The constant 2 replaces the event's value, while the call wired through to the outsider
        // passes on the 10. That is why the counts below are 2 and 10.
        template.poked.Wire(inner.Add, 2);
        template.poked.WireThrough(outsider.Add);
        template.poked.Wire(inner.tally.Raise);
        template.poked.AddListener(_ => Assert.Fail("A listener was copied."));

        var copy = template.Copy();
        copy.poked.Invoke(10);

        var innerCopy = copy.Transform.Children[0].Require<Gadget>();
        Assert.Equal([innerCopy, outsider], copy.friends);
        // The copy already holds 5 when WhenCreated runs, so fields are filled before it. On the
        // template it has not run at all, hence null.
        Assert.Equal((5, null), (copy.CountWhenCreated, template.CountWhenCreated));
        Assert.Equal((2, 0, 10), (innerCopy.count, inner.count, outsider.count));
        // The tally is copied along with its gadget; a shared one would show the raise on the
        // template too.
        Assert.Equal((1, 0), (innerCopy.tally.value, inner.tally.value));
    }

    [Fact]
    public void A_wired_call_skips_a_destroyed_target_and_a_lambda_cannot_be_wired()
    {
        var gadget = new SceneObject("Gadget").Add<Gadget>();
        var poked = new WiredEvent<int>();
        poked.WireThrough(gadget.Add);
        gadget.Destroy();
        _game.Frames();

        poked.Invoke(1);

        Assert.Equal(0, gadget.count);
        // The lambda captures a local, so its delegate is bound to a closure object and not to the
        // gadget.
        Assert.Throws<ArgumentException>(() => poked.Wire(() => gadget.Add(1)));
    }

    [Fact]
    public void A_copy_keeps_the_order_of_components_that_were_added_in_another_order_than_they_were_made()
    {
        var template = SceneObject.CreateTemplate("Template");
        // The outer gadget is constructed first, but its initializer adds the inner one before the
        // outer is added itself. The order on the object is therefore 2, 1, and Require on the
        // copy finds the 2 first.
        var outer = template.Add(new Gadget { count = 1, friends = [template.Add(new Gadget { count = 2 })] });

        var copy = outer.Copy();

        Assert.Equal((1, 2), (copy.count, copy.Require<Gadget>().count));
    }

    [Fact]
    public void An_extension_method_is_wired_like_any_other()
    {
        var template = SceneObject.CreateTemplate("Template").Add<Gadget>();
        template.poked.Wire(template.Rename, 7);
        var append = ((Action<string, int>)template.Append).Method;
        // Calls run in the order they were wired: Rename sets "7", then Append adds the constant
        // "+" and the event's 1.
        template.poked.Wire(new WiredCall(template, append, WiredArgument.Constant("+"), WiredArgument.FromEvent(0)));

        var copy = template.Copy();
        copy.poked.Invoke(1);

        Assert.Equal(("Template", "7+1"), (template.Name, copy.Name));
    }

    [Fact]
    public void A_copy_that_is_made_in_a_physics_step_is_first_drawn_where_it_was_put()
    {
        var gun = new SceneObject("Gun").Add<Gun>();

        _game.Frames();

        // Reads the drawn position, not the simulated one, so a shot still drawn on its way from
        // elsewhere would fail.
        Assert.Equal(new Vector2(5), gun.Shot!.Transform.DrawnPosition);
    }

    private sealed class Gun : Component
    {
        public SceneObject? Shot { get; private set; }

        protected override void PhysicsStep() =>
            Shot = SceneObject.CreateTemplate("Shot").Copy(new Vector3(5), Quaternion.Identity);
    }

    [Stored]
    private sealed class Tally
    {
        public int value;

        public void Raise() => value++;
    }

    private sealed class Gadget : Component
    {
        public readonly WiredEvent<int> poked = new();
        public readonly Tally tally = new();
        public List<Gadget> friends = [];
        public int count;

        public int? CountWhenCreated { get; private set; }

        public void Add(int amount) => count += amount;

        protected override void WhenCreated() => CountWhenCreated = count;
    }
}

/// <summary>
/// Stands outside the test class because C# allows extension methods only in static classes that
/// are not nested.
/// </summary>
internal static class Naming
{
    public static void Rename(this Component target, int number) => target.Name = $"{number}";

    public static void Append(this Component target, string joint, int number) => target.Name += joint + number;
}
