/*
 * Tests the components that watch variables, bodies, transforms and tags and raise events when
 * these change. For variables, Observe ties an observer to a field of Gauges by name, and Set on
 * that field then drives the events without a frame. The other observers look at the scene as
 * frames pass or as children come and go. AssertHeard fixes both the order and the number of
 * reports.
 */
using Lumavex.Engine.Physics;

namespace Tarn.Core.Tests;

public sealed class ObserverTests : SceneTest
{
    private readonly Gauges _gauges;

    public ObserverTests() => _gauges = Place(new Gauges());

    [Fact]
    public void ANumberIsComparedThenPassedOnThenSplitIntoRiseAndFall()
    {
        Observe(
            new FloatVarObserver { useComparer = true, comparerValue = 5, useDeltaEvents = true },
            nameof(Gauges.Level));
        // Placing the observer already reports the present value. 3 is not above 5, and a delta of
        // 0 counts as neither rise nor fall.
        AssertHeard("onComparedFalse 3", "onChanged 3", "onChangedWithDelta 3 0");

        _gauges.Level.Set(7);
        AssertHeard("onComparedTrue 7", "onChanged 7", "onChangedWithDelta 7 4", "onIncreasedWithDelta 7 4");
        _gauges.Level.Set(4);
        // A fall carries the value before it, 7, whereas the rise above carries the value after
        // it.
        AssertHeard("onComparedFalse 4", "onChanged 4", "onChangedWithDelta 4 -3", "onDecreasedWithDelta 7 -3");
    }

    [Fact]
    public void FractionsOfAMaximumAreRoundedForIntegersAndReadZeroOverNoMaximum()
    {
        Observe(
            new FloatVarObserver { usePercentage = true, maxValueFieldName = nameof(Gauges.Top) },
            nameof(Gauges.Level));
        Observe(
            new IntVarObserver { usePercentage = true, maxValueFieldName = nameof(Gauges.Limit) },
            nameof(Gauges.Count));
        _gauges.Count.Set(3);
        // 3 / 12 is 0.25. For integers 2 / 4 = 0.5 becomes 0 and 3 / 4 = 0.75 becomes 1. The
        // fraction is formatted in place so that its decimal separator follows the culture.
        AssertHeard($"onChanged {0.25}", "onChanged 0", "onChanged 1");

        _gauges.Limit.Set(0);
        Observe(
            new IntVarObserver { usePercentage = true, maxValueFieldName = nameof(Gauges.Limit) },
            nameof(Gauges.Count));
        _gauges.Count.onChanged.AddListener((_, now) => Note("wired", now));
        _gauges.Count.Set(-4);
        _gauges.Top.Set(0);
        _gauges.Level.Set(6);
        // The first line comes from the new observer and the next two from both integer observers
        // hearing -4. Changing Limit or Top reports nothing by itself; a changed maximum counts
        // from the next change of the value.
        AssertHeard("onChanged 0", "onChanged 0", "onChanged 0", "wired -4", "onChanged 0");
    }

    [Fact]
    public void IntegersNearTheLimitsAreReportedExactlyAndAnOutsizedResultStopsAtTheLimit()
    {
        // Dividing by 1 leaves the count as it is, so the percentage path must carry large
        // integers through without losing digits.
        _gauges.Limit.Set(1);
        Observe(
            new IntVarObserver
            {
                usePercentage = true,
                maxValueFieldName = nameof(Gauges.Limit),
                useDeltaEvents = true,
            },
            nameof(Gauges.Count));
        _gauges.Count.onChanged.AddListener((_, now) => Note("wired", now));
        AssertHeard("onChanged 2", "onChangedWithDelta 2 0");

        _gauges.Count.Set(2_147_483_600);
        _gauges.Count.Set(int.MinValue);
        _gauges.Count.Set(int.MaxValue);
        // Dividing int.MinValue by -1 gives 2147483648, one more than an int can hold.
        _gauges.Limit.Set(-1);
        _gauges.Count.Set(int.MinValue);

        // The first delta, 2147483600 - 2, is exact to the last digit. The next two would be about
        // -4.29 and 4.29 billion and stop at the int limits. In the last step the old value is
        // also taken over the new limit, giving -2147483647, so the delta is again a rise beyond
        // the limit. The wired listener hears the undivided values.
        AssertHeard(
            "onChanged 2147483600", "onChangedWithDelta 2147483600 2147483598",
            "onIncreasedWithDelta 2147483600 2147483598", "wired 2147483600",
            "onChanged -2147483648", "onChangedWithDelta -2147483648 -2147483648",
            "onDecreasedWithDelta 2147483600 -2147483648", "wired -2147483648",
            "onChanged 2147483647", "onChangedWithDelta 2147483647 2147483647",
            "onIncreasedWithDelta 2147483647 2147483647", "wired 2147483647",
            "onChanged 2147483647", "onChangedWithDelta 2147483647 2147483647",
            "onIncreasedWithDelta 2147483647 2147483647", "wired -2147483648");
    }

    [Fact]
    public void AFlagReportsItsTurns()
    {
        Observe(
            new BoolVarObserver { convertToString = true, useComparer = true, comparerValue = true },
            nameof(Gauges.Flag));
        // At the start the old and new values are both False, and no turn is reported, since
        // nothing has turned yet.
        AssertHeard("onComparedFalse False False", "onChanged False False", "onChangedString False False");

        _gauges.Flag.Set(true);
        AssertHeard(
            "onComparedTrue False True", "onChanged False True", "onChangedString False True",
            "onBecameTrue False True", "onBecameTrueString False True");
    }

    [Fact]
    public void AVectorReportsEveryAxisAtTheStartAndOnEachChange()
    {
        Observe(new Vector3IntVarObserver(), nameof(Gauges.Cell));
        // The frame must add nothing to the report made on placement.
        Run.Frames();
        AssertHeard("onValueChanged (1, 2, 0)", "onXChanged 1", "onYChanged 2", "onZChanged 0");

        _gauges.Cell.Set(new Vector3Int(1, 5, 0));
        // Only Y differs, yet all three axes are reported.
        AssertHeard("onValueChanged (1, 5, 0)", "onXChanged 1", "onYChanged 5", "onZChanged 0");
    }

    [Fact]
    public void TheSubscriptionMovesWithTheTargetAndEndsWithTheObserver()
    {
        // The unknown field name is logged as an exception, and the observer still reports null,
        // the first line expected below.
        var observer = Observe(new StringVarObserver(), "Misspelt");
        Assert.Contains("Misspelt", TakeLogged<NullReferenceException>().Message);
        var (first, second) = (new ScriptableStringVar("a"), new ScriptableStringVar("b"));

        observer.SetTarget(first);
        // A new target is reported at once with its present value, and the earlier one is dropped,
        // so its later change goes unheard.
        observer.SetTarget(second);
        first.Set("unheard");
        second.Set("c");
        observer.Destroy();
        // The frame lets the destruction take effect before the last change.
        Run.Frames();
        second.Set("unheard");

        AssertHeard("onChanged null", "onChanged a", "onChanged b", "onChanged c");
    }

    [Fact]
    public void AHolderStartsReportingWithItsFirstFrameAndSeesModifiers()
    {
        var stat = new FloatStat(1);
        var holder = Place(HearAll(new FloatVarHolder { observableVar = stat }));
        // The change comes before the first frame, so it is not heard by itself; reporting starts
        // with the 4 already reached.
        holder.MultiplyValue(4);
        Run.Frames();
        // The flat 1 is added after the multiplier: 1 * 4 + 1 = 5, not 8.
        stat.AddFlat(1);

        AssertHeard("onChanged 4", "onChangedCompared 4 4", "onChanged 5", "onChangedCompared 4 5");
    }

    [Fact]
    public void BodyObserversCopyWhatIsSwitchedOnOncePerInterval()
    {
        var flat = Place(new Rigidbody2D { Velocity = new Vector2(1, 0), Mass = 3 });
        var solid = Place(new Rigidbody { Velocity = new Vector3(0, 0, 2), Drag = 0 });
        var first = Place(new Rigidbody2DObserver { targetRigidbody = flat, usePosition = true, useMass = true });
        first.compareInterval = 0.19f;
        var second = Place(new RigidbodyObserver { targetRigidbody = solid, useVelocity = true });
        first.position.AddListener((_, _) => Note("moved"));

        Run.Seconds(0.5);

        // With an interval of 0.19, half a second has room for two copies, as a third would fall
        // at about 0.57.
        AssertHeard("moved", "moved");
        // The velocity is not switched on and stays zero, although the body moves at 1.
        Assert.Equal((3, Vector2.Zero), (first.mass.Value, first.velocity.Value));
        AssertNear(new Vector3(0, 0, 2), second.velocity);
    }

    [Fact]
    public void OnlyANoticeableMoveIsReported()
    {
        var observer = Place(new TransformPositionChangedObserver { targetTransform = _gauges.Transform });
        observer.onPositionChanged.AddListener(position => Note("moved", position.X));
        // A millionth is too small to count, and setting 2 again is no move, so one report is
        // left.
        foreach (var x in new[] { 0, 0.000001f, 2, 2 })
        {
            _gauges.Transform.Position = new Vector3(x, 0, 0);
            Run.Frames();
        }
        AssertHeard("moved 2");
    }

    [Fact]
    public void ChildrenAreReportedOnceEachAndOnlyForThePresentTarget()
    {
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        var child = first.AddChild("A");
        var observer = Place(HearAll(new TransformChildrenChangedObserver()));
        observer.targetTransform.Value = first.Transform;
        Run.Frames();
        // Moving B to the front changes the order, not the set of children, and is not reported.
        first.AddChild("B").Transform.SiblingIndex = 0;
        child.Transform.SetParent(second.Transform);
        AssertHeard("onChildAdded A", "onChildAdded B", "onChildRemoved A");

        // The child A already under the new target is reported as added, and First is no longer
        // listened to.
        observer.targetTransform.Value = second.Transform;
        first.AddChild("Unheard");
        child.Destroy();
        Run.Frames();
        AssertHeard("onChildAdded A", "onChildRemoved A");
        // The helper component on the old target must be gone once the observer has turned away.
        Assert.Null(first.Get<OnTransformChildrenChangedHandler>());
    }

    [Fact]
    public void TheTagCounterKeepsItsValueUntilTheTagIsFirstCarried()
    {
        var counter = Place(new TagCounter { tag = new TagAsset(), count = { Value = -1 } });
        Hear(counter.count.onChanged);
        // Nothing carries the tag yet, so the preset -1 must survive this frame.
        Run.Frames();
        var carrier = Place(new Tagged { Tags = [counter.tag!] });
        carrier.Copy();
        Run.Frames();
        carrier.SceneObject.SetActive(false);
        Run.Frames();

        // The carrier and its copy are counted together in one frame, so the value goes straight
        // from -1 to 2. The inactive carrier then drops out.
        AssertHeard("onChanged -1 2", "onChanged 2 1");
    }

    /// <summary>
    /// Target, field name and listeners are set before Place, because the first report is made on
    /// placement.
    /// </summary>
    private VarObserver<T> Observe<T>(VarObserver<T> observer, string fieldName)
    {
        (observer.target, observer.targetFieldName) = (_gauges, fieldName);
        return Place(HearAll(observer));
    }

    private sealed class Gauges : Component
    {
        public readonly FloatStat Level = new(3);
        public readonly FloatVar Top = new(12);
        public readonly IntVar Count = new(2);
        public readonly IntVar Limit = new(4);
        public readonly BoolVar Flag = new(false);
        public readonly Vector3IntVar Cell = new(1, 2);
    }
}
