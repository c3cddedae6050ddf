/*
 * Places small event components in a scene and compares what they raise, in order, with a list of
 * expected lines. Hear and HearAll record a component's events, while Note adds a test's own lines
 * to the same record. AssertHeard also starts the record afresh, so each later call lists just
 * what came after the one before. The validators and displayers at the end are driven by direct
 * calls, where frames matter little or not at all.
 */
using TarnCore.Patterns.ValidatorPattern;
using Timer = TarnCore.Timer;

namespace Tarn.Core.Tests;

public sealed class EventComponentTests : SceneTest
{
    [Fact]
    public void LifeCycleEventsFollowTheObject()
    {
        var host = Place(HearAll(new OnCreated { includeOnEnabled = true })).SceneObject;
        host.Add(HearAll(new OnStartOrEnabled())).OnStartOrEnabledEvent += source => Note("code", source);
        host.Add(HearAll(new OnStart()));
        host.Add(HearAll(new OnEnabled()));
        host.Add(HearAll(new OnDisabled()));
        Run.Frames(2);
        // OnCreated is heard twice because includeOnEnabled adds the enabling to the creation.
        // OnEnabled was added after OnStartOrEnabled and OnStart but comes before them, since
        // those two wait for the first frame. The second frame adds nothing.
        AssertHeard("onCreated", "onCreated", "onEnabled", "code Object", "onStartOrEnabled", "onStart");

        host.SetActive(false);
        host.SetActive(true);
        Run.Frames();
        // On enabling again, OnStartOrEnabled answers at once and so precedes onEnabled, and
        // onStart does not come a second time.
        AssertHeard("onDisabled", "onCreated", "code Object", "onStartOrEnabled", "onEnabled");
    }

    [Fact]
    public void EmptinessAndKeysAreReportedOnceEach()
    {
        var host = Place(HearAll(new OnTransformChildrenIsEmpty())).SceneObject;
        host.Add(HearAll(new OnKeyPressed { keyCode = Key.Space }));
        // A is not the key that was asked for, so this press must leave no onKeyPressed in the
        // record.
        Run.Press(Key.A);
        var child = host.AddChild("Child");
        Run.Press(Key.Space);
        child.Destroy();
        // Three frames pass with no child, but a change is what counts, so one onEmpty is
        // expected.
        Run.Frames(3);

        AssertHeard("onEmpty", "onNotEmpty", "onKeyPressed", "onEmpty");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimerTicksPastZeroThenStopsAndEnds(bool autoRepeat)
    {
        // A frame of 0.25 seconds at scale 8 advances the timer by 2. The duration is 2 + 1 = 3,
        // so the ticks read 1 and then -1.
        Run.FrameDuration = TimeSpan.FromSeconds(0.25);
        GameTime.Scale = 8;
        Place(HearAll(new Timer { autoStart = true, autoRepeat = autoRepeat, duration = new FloatStat(2, flat: 1) }));

        Run.Frames(2);
        string[] oneCount = ["onTimerStart", "onTick 1", "onTick -1", "onTimerStop", "onTimerEnd"];
        AssertHeard(autoRepeat ? [.. oneCount, "onTimerStart"] : oneCount);
        Run.Frames();
        // The repeat begins from the full 3 and ticks to 1. Had the overshoot of 1 been carried
        // over, it would read 0.
        AssertHeard(autoRepeat ? ["onTick 1"] : []);
    }

    [Fact]
    public void ATimerThatIsStoppedOrResetDoesNotEnd()
    {
        var timer = Place(new Timer { duration = { multiplier = 1.5f } });
        Hear(timer.onTimerEnd);
        // Each tick resets the timer, whose duration is just 0.01 * 1.5 = 0.015 seconds, so that
        // it does not reach its end.
        timer.onTick.Wire(timer.ResetTimer);
        timer.SetDuration(0.01f);
        timer.StartTimer();
        Run.Frames(3);
        timer.StopTimer();
        timer.SetDuration(2);
        Run.Frames();

        // A stopped timer shows the newly set duration with its multiplier: 2 * 1.5 = 3.
        Assert.Equal((3, false), (timer.GetTimeRemaining(), timer.IsRunning()));
        AssertHeard();
    }

    /// <summary>
    /// The letters answer for NaN, 1, 2 and 3 against 2. NaN is ordered below the numbers, hence
    /// the T for LessThan, and an undefined compare type answers false without throwing.
    /// </summary>
    [Theory]
    [InlineData(CompareType.GreaterThan, "FFFT")]
    [InlineData(CompareType.GreaterThanOrEqualTo, "FFTT")]
    [InlineData(CompareType.LessThan, "TTFF")]
    [InlineData(CompareType.LessThanOrEqualTo, "TTTF")]
    [InlineData(CompareType.EqualTo, "FFTF")]
    [InlineData(CompareType.NotEqualTo, "TTFT")]
    [InlineData((CompareType)6, "FFFF")]
    public void AValidatorRaisesOneEventPerValue(CompareType compareType, string answers)
    {
        var validator = new DoubleValidator { compareType = compareType, compareValue = 2 };
        validator.onResultTrue.AddListener(_ => Note("T"));
        validator.onResultFalse.AddListener(_ => Note("F"));

        double[] values = [double.NaN, 1, 2, 3];
        Assert.Equal(answers, string.Concat(values.Select(value => validator.Validate(value) ? 'T' : 'F')));
        AssertHeard([.. answers.Select(char.ToString)]);
    }

    /// <summary>
    /// The match is case-sensitive, so "GO" meets nothing, and null meets nothing without throwing.
    /// The expected order is that in which the loop adds the validators.
    /// </summary>
    [Theory]
    [InlineData("go", "Contains go", "Equals go", "StartsWith go")]
    [InlineData("gone", "Contains gone", "StartsWith gone")]
    [InlineData("ago", "Contains ago")]
    [InlineData("GO")]
    [InlineData(null)]
    public void EveryStringValidatorIsAsked(string? text, params string[] met)
    {
        var behaviour = new StringValidatorBehaviour();
        foreach (var type in Enum.GetValues<StringRequirementType>())
        {
            behaviour.validators.Add(new StringValidator(new StringRequirement("go", type), new WiredEvent<string>()));
            Hear(behaviour.validators[^1].onMet, $"{type}");
        }

        behaviour.Validate(text);
        AssertHeard(met);
    }

    [Fact]
    public void DisplayersComeAndGoWithTheirDataUpToTheLimit()
    {
        var list = new SceneObject("List");
        // This child is there before the manager, and must be gone when the children are compared
        // at the end.
        list.AddChild("Placeholder");
        var template = SceneObject.CreateTemplate("Blank").Add<NamePlate>();
        var manager = list.Add(HearAll(new DisplayerManager { displayerTemplate = template, maxDisplayers = 2 }));
        var (ada, bo) = (Place(new Slave(), "Ada"), Place(new Slave(), "Bo"));

        manager.AddDisplayerByData(ada);
        manager.AddDisplayerByData(ada);
        // The limit of 2 is already used up by the two displayers for Ada, so Bo gets none and his
        // removal below raises nothing.
        manager.AddDisplayerByData(bo);
        var second = manager.displayers[1];
        manager.RemoveDisplayerByData(bo);
        // Of two displayers for the same data, one call takes away the first and leaves the
        // second.
        manager.RemoveDisplayerByData(ada);
        Run.Frames();

        AssertHeard("onDisplayerAdded Ada", "onDisplayerAdded Ada", "onDisplayerRemoved Ada");
        Assert.Equal([second.Transform], list.Transform.Children.ToArray());
        Assert.Throws<InvalidCastException>(() => second.data = "text");
    }

    private sealed class NamePlate : Displayer<Slave>
    {
        protected override void OnDataChanged(Slave? old, Slave? data) => Name = data?.Name ?? "";
    }
}
