/*
 * Pins down how observable values accept, store and report a change. A write passes through the
 * validations in order of registration, is compared with the current value, and then reaches the
 * listeners and lastly the wired event. The tests follow that path through rewrites, failures,
 * re-entrant writes and removals. They also check that variables, stats, assets and holders agree
 * in arithmetic, and that copies are independent.
 */
namespace Tarn.Core.Tests;

public sealed class ObservableVarTests : SceneTest
{
    [Fact]
    public void AChangeGoesThroughValidationsThenListenersThenTheWiredEvent()
    {
        var value = new FloatVar(50);
        Hear(value.onChanged);
        value += (old, now) => Note("listener", old, now);
        value.AddValidation(proposal => proposal.Value = MathF.Min(proposal, 100));
        // Registered after the clamp, so it sees 100 for a request of 150. Changed tells whether a
        // validation has rewritten the proposal, not whether it differs from the current value: an
        // unclamped 7 reports False.
        value.AddValidation(proposal => Note("validation", proposal.Value, proposal.Changed));

        value.Set(150);
        AssertHeard("validation 100 True", "listener 50 100", "onChanged 50 100");
        // The request differs from the current 100, so it is validated again, but the clamped
        // result is equal and nothing is raised.
        value.Set(150);
        AssertHeard("validation 100 True");
        // A request equal to the current value ends before validation.
        value.Set(100);
        AssertHeard();
        value.Set(7, invokeChanged: false);
        // The silent write left nothing to report, so the forced raise gives the current value as
        // both old and new.
        value.ForceInvokeValueChanged();
        AssertHeard("validation 7 False", "listener 7 7", "onChanged 7 7");
    }

    [Fact]
    public void WhatCountsAsAChangeDependsOnTheType()
    {
        Assert.False(Changes(float.NaN, float.NaN));
        Assert.False(Changes(0f, -0f));
        Assert.False(Changes("a", new string('a', 1)));
        Assert.False(Changes(new Quaternion(float.NaN, 0, 0, 1), new Quaternion(float.NaN, 0, 0, 1)));
        // A NaN vector counts as different from itself, so setting it again raises a change,
        // unlike a NaN float or a quaternion with a NaN part.
        Assert.True(Changes(Vector2.NaN, Vector2.NaN));
        Assert.True(Changes(Vector3.NaN, Vector3.NaN));

        static bool Changes<T>(T from, T to)
        {
            var hasChanged = false;
            new ObservableVar<T>(from, (_, _) => hasChanged = true).Value = to;
            return hasChanged;
        }
    }

    [Fact]
    public void AFailureIsLoggedAndEndsOnlyItsOwnStage()
    {
        var value = new IntVar(0);
        Hear(value.onChanged);
        // The request of 1 becomes 2 here. The next validation throws, which skips the third but
        // keeps the 2 already proposed.
        value.AddValidation(proposal => proposal.Value++);
        value.AddValidation(_ => throw new FormatException());
        value.AddValidation(proposal => proposal.Value = 99);
        value.Set(1);
        TakeLogged<FormatException>();
        AssertHeard("onChanged 0 2");

        value.RemoveAllValidation();
        value.AddListener((_, _) => throw new FormatException());
        // The value is stored before the listeners run, so it stays 5. The failing listener also
        // keeps the wired event from being raised.
        value.Set(5);
        TakeLogged<FormatException>();
        AssertHeard();
        Assert.Equal(5, value.Value);
    }

    [Fact]
    public void AValidationThatSetsTheValueAgainKeepsItsOwnRewrite()
    {
        var value = new FloatVar(50);
        value.AddValidation(proposal =>
        {
            if (proposal >= 0)
                return;
            proposal.Value = 0;
            // The nested write passes its own validation and stores 80, after which the outer
            // write must still store its proposal of 0. Sharing one proposal between the two
            // writes would lose it.
            value.Set(80);
        });

        value.Set(-100);

        Assert.Equal(0, value.Value);
    }

    [Fact]
    public void AListenerCountsOncePerRegistrationAndLeavesWithOneRemoval()
    {
        Action<int, int> listener = (_, now) => Note("listener", now);
        var value = new IntVar(0);
        // The plus operator registers on the variable itself, so its result can be discarded. The
        // listener is now registered twice, and null is ignored.
        _ = value + listener + listener + null;
        Hear(value.onChanged);

        value++;
        // One removal drops both registrations, so the decrement is heard by the wired event
        // alone.
        value -= listener;
        value--;
        AssertHeard("listener 1", "listener 1", "onChanged 0 1", "onChanged 1 0");

        value += listener;
        value.Set(4, invokeChanged: false);
        // Disposal drops the listener and returns the value from 4 to 0 but leaves the wired event
        // connected. The float is then ignored rather than rounded, and the int is accepted.
        value.Dispose();
        value.Set((object)2.5f);
        value.Set((object)3);
        AssertHeard("onChanged 0 3");
    }

    /// <summary>
    /// Division truncates toward zero, a zero divisor gives 0, and int.MinValue / -1, which plain
    /// C# division throws on, gives int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 3)]
    [InlineData(-7, 2, -3)]
    [InlineData(7, 0, 0)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void IntegerDivisionNeverThrows(int dividend, int divisor, int quotient)
    {
        var (value, asset) = (new IntVar(dividend), new ScriptableIntVar(dividend));
        var holder = new IntVarHolder { Value = dividend };
        int[] byOperators =
        [
            value / divisor, dividend / new IntVar(divisor), value / new IntVar(divisor),
            (new Vector2IntVar(1, dividend) / divisor).Y, (new Vector3IntVar(dividend, 1) / divisor).X,
        ];
        value.Divide(divisor);
        asset.Divide(divisor);
        holder.DivideValue(divisor);

        Assert.All([.. byOperators, value.Value, asset.Get(), holder.Value], result => Assert.Equal(quotient, result));
    }

    [Fact]
    public void OperatorsReadTheComputedValue()
    {
        // The stat has base 3 and multiplier 2, so the operators must work with 6, not 3.
        var (six, two, nan) = (new FloatStat(3, multiplier: 2), new FloatVar(2), new FloatVar(float.NaN));

        Assert.Equal([8, 4, 12, 3, -5], new[] { six + two, six - 2, 2 * six, six / two, 1 - six });
        Assert.True(six > two && 5 < six && six >= 6 && six == 6 && 6 == six && six != two && six.Equals(6f));
        // Against a plain float NaN is unequal, as in IEEE comparison, but two variables that both
        // hold NaN are equal.
        Assert.True(nan != float.NaN && !(nan == float.NaN) && nan == new FloatVar(float.NaN));
        Assert.Equal(int.MaxValue, new IntVar(int.MinValue) - 1);
        var quarterTurn = new QuaternionVar(Angles.ToRotation(90));
        AssertNear(Vector3.UnitY, quarterTurn * Vector3.UnitX);
        // Negation gives the inverse rotation. Negating the four components would leave the
        // rotation as it was.
        AssertNear(-Vector3.UnitY, Vector3.Transform(Vector3.UnitX, -quarterTurn));
    }

    [Fact]
    public void SettingAllocatesNothing()
    {
        var (number, vector, sum) = (new FloatVar(0), new Vector3Var(Vector3.Zero), 0f);
        number.AddListener((_, now) => sum += now);
        number.onChanged.AddListener((_, now) => sum += now);
        number.AddValidation(proposal => proposal.Value += 1);
        vector.AddListener((_, now) => sum += now.X);

        // The work runs twice and only the second run is measured, so first-time allocations do
        // not count. The number becomes 2 and then 4, each heard twice, and the vector's X becomes
        // 1 and then 2: 4 + 1 + 8 + 2 = 15.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            number.Add(1);
            vector.Set(vector + Vector3.One);
        }));
        Assert.Equal(15, sum);
    }

    [Fact]
    public void ACopyHasItsOwnValueAndWiringButNoListeners()
    {
        var template = SceneObject.CreateTemplate("Template");
        var source = template.Add(new FloatVarHolder { observableVar = new FloatStat(3, flat: 1) });
        var counter = template.Add<IntVarHolder>();
        source.observableVar.onChanged.Wire(counter.observableVar.Add, 1);
        source.observableVar.AddListener((_, _) => Note("template"));

        var copy = source.Copy();
        copy.AddValue(1);

        // Adding 1 starts from the computed 4 and stores 5 as the base, so the flat 1 makes 6. The
        // wiring reaches the counter beside the copy, not the template's.
        Assert.Equal((6, 1), (copy.Value, copy.Require<IntVarHolder>().Value));
        Assert.Equal((4, 0), (source.Value, counter.Value));
        AssertHeard();
    }
}
