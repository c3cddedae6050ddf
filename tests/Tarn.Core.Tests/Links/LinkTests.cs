/*
 * Tests links that find a field, property, observable or method of a component by name. Ship
 * supplies the targets, with members that differ in type and in whether they can be set. A lookup
 * that fails is logged and yields the default value, unless the static ThrowExceptions flag turns
 * it into an exception. The last test copies an object to see that its links turn to the copied
 * Ship.
 */
using TarnCore.Observers;

namespace Tarn.Core.Tests;

public sealed class LinkTests : SceneTest
{
    private readonly Ship _ship;

    public LinkTests() => _ship = Place(new Ship());

    /// <summary>
    /// The plain name "fuel" reads the field but leaves it unwritten, while the m_ form ignores
    /// case and writes, to a field or a property. Range has no setter and stays at 1 * 3 = 3.
    /// </summary>
    [Theory]
    [InlineData("fuel", 1, 1)]
    [InlineData("m_FUEL", 1, 9)]
    [InlineData("Speed", 2, 9)]
    [InlineData("m_speed", 2, 9)]
    [InlineData("Range", 3, 3)]
    public void AValueLinkWritesOnlyWhereItMay(string path, float before, float after)
    {
        var link = new LinkedValue<float>(_ship, path);
        Assert.True(link == before);
        link.Value = 9;
        Assert.Equal(after, link);
    }

    [Theory]
    [InlineData(false, "fuel", "Target is null.")]
    [InlineData(true, "", "Property path is empty.")]
    [InlineData(true, "FUEL", "float Ship.FUEL")]
    [InlineData(true, "hull", "float Ship.hull")]
    public void AValueLinkReportsItsErrorOnce(bool hasTarget, string path, string message)
    {
        // The assignment fails first and the read below fails again, yet one exception is logged.
        // The name hull does exist, but as an IntVar, so it does not count as a float.
        var link = new LinkedValue<float>(hasTarget ? _ship : null, path) { Value = 4 };
        Assert.Equal(0, link.Value);
        Assert.Equal(message, Assert.Single(Run.Log.Exceptions).Message);
        Run.Log.Clear();

        LinkedValue.ThrowExceptions = true;
        // The first link has already reported its error, so a fresh one is needed to see the
        // exception.
        var strict = new LinkedValue<float>(hasTarget ? _ship : null, path);
        Assert.Equal(message, Record.Exception(() => strict.Value).Message);
    }

    [Fact]
    public void ThePollReportsWhatLastedToTheNextFrameAndCanBeStartedAgain()
    {
        var link = new LinkedValue<float>(_ship, "Speed").StartObserving(_ship);
        link += (old, now) => Note("changed", old, now);
        (_ship.Speed, _ship.Speed) = (5, 2);
        // Speed went to 5 and back to 2 before this frame, so the poll finds no change.
        Run.Frames();
        _ship.Speed = 6;
        Run.Frames(2);
        // The polled event carries the current value in both places, hence 6 6.
        AssertHeard("changed 6 6");

        _ship.StopAllRoutines();
        // The routine was stopped from outside, so the link must be able to start another.
        // Starting twice must still give one report of the 7.
        link.StartObserving(_ship).StartObserving(_ship).Value = 7;
        Run.Frames();
        link.StopObserving(_ship);
        link.Value = 8;
        Run.Frames();
        AssertHeard("changed 7 7");
    }

    [Fact]
    public void AnObserverLinkTakesListenersOnlyOnceItHasBeenRead()
    {
        var link = new LinkedObserver<int>(_ship, "hull", (_, _) => Note("dropped"));
        link += (_, _) => Note("dropped");
        // This read resolves the link, and the two listeners given before it are lost.
        Assert.Equal(4, link);
        link += (old, now) => Note("changed", old, now);
        link.Value = 5;
        link.Dispose();
        link.Value = 6;

        AssertHeard("changed 4 5");
        // The field fuel is a bare float with nothing to subscribe to, so the read throws.
        Assert.Throws<InvalidCastException>(() => new LinkedObserver<int>(_ship, "fuel").Value);
    }

    [Fact]
    public void AMethodLinkNeedsTheExactSignatureAndReportsEveryFailedCall()
    {
        var burn = new LinkedMethod<float, int, float> { Target = _ship, MethodName = nameof(Ship.Burn) };
        var mismatched = new LinkedMethod<double, int, int> { Target = _ship, MethodName = nameof(Ship.Burn) };

        // With fuel at 1, 6 / 2 gives 3. Zero engines make the method itself throw, which is
        // logged and answered with 0.
        Assert.Equal(3, burn.Invoke(6, 2));
        Assert.Equal(0, burn.Invoke(6, 0));
        TakeLogged<DivideByZeroException>();
        // Unlike a value link, a method link logs each failed call, and its message spells out the
        // signature that was looked for.
        for (var call = 0; call < 2; call++)
        {
            Assert.Equal(0, mismatched.Invoke(6, 2));
            Assert.Equal("int Ship.Burn(double, int)", TakeLogged<MissingMethodException>().Message);
        }

        LinkedMethod.ThrowExceptions = true;
        Assert.Equal("Target is null", Record.Exception(() => new LinkedMethod<int>().Invoke()).Message);
        var nameless = new LinkedMethod<int> { Target = _ship };
        Assert.Equal("Method name is empty", Record.Exception(() => nameless.Invoke()).Message);
    }

    [Fact]
    public void CopiedLinksResolveAfreshOnTheCopy()
    {
        var source = _ship.SceneObject.Add(new Dashboard
        {
            Speed = new LinkedValue<float>(_ship, typeof(Ship).GetProperty(nameof(Ship.Speed))!),
            Hull = new LinkedObserver<int>(_ship, "hull") { Value = 8 },
            Burn = new LinkedMethod<float, int, float> { Target = _ship, MethodName = nameof(Ship.Burn) },
        });

        var copy = source.Copy();
        var ship = copy.Require<Ship>();
        (ship.fuel, copy.Speed!.Value, copy.Hull!.Value) = (10, 20, 30);

        // Burn gives 10 * (1 / 1) = 10, which shows that it reads the copy's fuel; the source's
        // fuel of 1 would give 1.
        Assert.Equal((10, 20, 30), (copy.Burn!.Invoke(1, 1), ship.Speed, ship.hull.Value));
        Assert.Equal((2, 8), (_ship.Speed, _ship.hull.Value));
    }

    private sealed class Dashboard : Component
    {
        public LinkedValue<float>? Speed;
        public LinkedObserver<int>? Hull;
        public LinkedMethod<float, int, float>? Burn;
    }

    private sealed class Ship : Component
    {
        public readonly IntVar hull = new(4);
        public float fuel = 1;

        public float Speed { get; set; } = 2;

        internal float Range => fuel * 3;

        /// <summary>
        /// The cast makes this an integer division, so zero engines throw instead of giving
        /// infinity.
        /// </summary>
        internal float Burn(float seconds, int engines) => fuel * ((int)seconds / engines);
    }
}
