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
        template.poked.Wire(inner.Add, 2);
        template.poked.WireThrough(outsider.Add);
        template.poked.Wire(inner.tally.Raise);
        template.poked.AddListener(_ => Assert.Fail("A listener was copied."));

        var copy = template.Copy();
        copy.poked.Invoke(10);

        var innerCopy = copy.Transform.Children[0].Require<Gadget>();
        Assert.Equal([innerCopy, outsider], copy.friends);
        Assert.Equal((5, null), (copy.CountWhenCreated, template.CountWhenCreated));
        Assert.Equal((2, 0, 10), (innerCopy.count, inner.count, outsider.count));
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
        Assert.Throws<ArgumentException>(() => poked.Wire(() => gadget.Add(1)));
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
