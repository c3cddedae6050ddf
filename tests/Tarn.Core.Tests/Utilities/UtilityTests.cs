/*
 * Covers the helper functions: delayed and late actions, setting fields from text, coercion,
 * rounding, directions, reflection, ground height, one-shot sounds and scene changes. Tests of
 * timing advance the headless run by frames or seconds and compare the journal kept by the base
 * class, which each check empties. The others call a helper and compare its result. Form is the
 * target for the field tests.
 */
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.Physics;

namespace Tarn.Core.Tests;

public sealed class UtilityTests : SceneTest
{
    [Fact]
    public void ADelayedActionCountsGameTimeAndOutlivesItsScene()
    {
        TarnUtils.RunAfterSeconds(() => Note("at once"), 0);
        // The events are heard before the component is placed, because creation itself starts the
        // countdown.
        Place(HearAll(new RunAfterSeconds { executeOnCreated = true, seconds = 0.5f }));
        AssertHeard("at once");

        LoadSecond();
        // A second at scale 0 must not count toward the delay. The load frame plus 0.46 scaled
        // seconds is still short of 0.5, and the next frame completes it, although the scene that
        // held the component has been replaced.
        GameTime.Scale = 0;
        Run.Seconds(1);
        GameTime.Scale = 1;
        Run.Seconds(0.46);
        AssertHeard();
        Run.Frames();
        AssertHeard("onRun");
    }

    [Fact]
    public void LateActionsRunOnceInOrderWhateverOneOfThemDoes()
    {
        var updater = Place(new OnUpdate());
        updater.onUpdate.AddListener(_ =>
        {
            // The inner action is queued while late actions are running, so it waits for the next
            // frame instead of extending the current pass.
            TarnUtils.RunInLateUpdate(() => TarnUtils.RunInLateUpdate(() => Note("nested")));
            TarnUtils.RunInLateUpdate(() => throw new FormatException());
            TarnUtils.RunInLateUpdate(() => Note("last"));
            // Disabling the component stops a second frame from queuing the same three actions
            // again.
            updater.Enabled = false;
        });

        Run.Frames();
        AssertHeard("last");
        Run.Frames(2);
        AssertHeard("nested");
        // Takes the expected failure out of the log, which must hold no errors when the test is
        // disposed.
        TakeLogged<FormatException>();
    }

    /// <summary>
    /// Malformed vector, rotation and colour texts still write a fallback: zero, identity or white.
    /// Each fallback differs from the field's initial value in Form, so a skipped write would show.
    /// "#0f00" is the short form with alpha, giving green with alpha 0.
    /// </summary>
    public static TheoryData<string, string, object> FieldTexts => new()
    {
        { nameof(Form.Flag), "tRUE", true },
        { nameof(Form.Count), "-12", -12 },
        { nameof(Form.Point), "((1, 2 ,3))", new Vector3(1, 2, 3) },
        { nameof(Form.Point), "(1,2)", Vector3.Zero },
        { nameof(Form.Point), "1,2,x", Vector3.Zero },
        { nameof(Form.Turn), "1,2,3", Quaternion.Identity },
        { nameof(Form.Tint), "#FF0000", new Color(1, 0, 0) },
        { nameof(Form.Tint), "#0f00", new Color(0, 1, 0, 0) },
        { nameof(Form.Tint), "blue", new Color(0, 0, 1) },
        { nameof(Form.Tint), "#12345", Color.White },
    };

    [Theory]
    [MemberData(nameof(FieldTexts))]
    public void AFieldIsSetFromText(string fieldName, string text, object expected)
    {
        var (form, field) = (new Form(), typeof(Form).GetField(fieldName)!);
        Assert.True(TarnUtils.SetFieldValue(form, field, text));
        Assert.Equal(expected, field.GetValue(form));
    }

    [Fact]
    public void AFieldIsLeftAloneWhenItsTextOrTypeIsUnusable()
    {
        var form = Place(new Form { Count = 3, Precise = 1 });
        // Unparsable text for an int throws, unlike a malformed vector, while a double field is
        // refused with false and keeps its value.
        Assert.Throws<FormatException>(
            () => TarnUtils.SetFieldValue(form, typeof(Form).GetField(nameof(Form.Count))!, "x"));
        Assert.False(TarnUtils.SetFieldValue(form, typeof(Form).GetField(nameof(Form.Precise))!, "2"));

        var copy = TarnUtils.CopyComponent(form, new SceneObject("Other"));
        // The copy keeps the field values but takes its name from the object it was added to.
        Assert.Equal((3, 1, "Other"), (copy.Count, copy.Precise, copy.Name));
    }

    [Fact]
    public void UntypedValuesAreCoerced()
    {
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Null counts as 0 and
        // true as 1.
        Assert.Equal([2, 4, 0, 12, 1], new object?[] { 2.5, 3.5, null, "12", true }.Select(value => value.ToInt()));
        Assert.Equal((0, -2, 0.12f), ("".ToFloat(), (-2.5).RoundToInt(), 0.125.ToFloatWithDecimalPlaces(2)));
        object[] vectorLike = [new Vector3(1, 2, 3), 2.5f, 4];
        // A Vector3 loses its Z, and a single number fills both components.
        Assert.Equal([new(1, 2), new(2.5f), new(4)], vectorLike.Select(value => value.ToVector2()));
        Assert.Throws<InvalidCastException>(() => "text".ToVector2());

        var collider = Place(new BoxCollider2D());
        // The type name may be that of a base class: the box collider is found as a Collider2D.
        Assert.Same(collider, collider.Transform.GetComponent(nameof(Collider2D)));
        Assert.Null("text".GetComponent(nameof(Collider2D)));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(7.5f, 5)]
    [InlineData(8, 10)]
    [InlineData(-8, -10)]
    public void RoundingToAMultipleSendsTiesTowardZero(float number, int expected) =>
        Assert.Equal(expected, MathUtils.RoundFloatClosestToInt(number, 5));

    /// <summary>
    /// The factor falls evenly with the angle between force and velocity: 45 degrees gives 1 -
    /// 45/180 = 0.75, 135 gives 0.25 and 180 gives 0. A zero force has no angle and cancels
    /// nothing, so the factor is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-1, 0, 0, 2)]
    [InlineData(1, 1, 0.75f, 3)]
    [InlineData(-1, 1, 0.25f, 4)]
    public void AForceCancelsMoreOfAVelocityTheMoreItOpposesIt(float x, float y, float factor, int logged)
    {
        Assert.Equal(factor, TarnUtils.CalculateVelocityCancelFactor(Vector3.UnitX, new Vector3(x, y, 0)), 1e-4f);
        Assert.Equal($"originalVelocity Calculation Case {logged} happened", Run.Log.Lines[^1]);
    }

    [Fact]
    public void DirectionsTurnTheRightWay()
    {
        AssertNear(-Vector3.UnitY, TarnUtils.AddPitch(Vector3.UnitZ, 90));
        AssertNear(Vector3.UnitX, TarnUtils.AddYaw(Vector3.UnitZ, 90));
        AssertNear(Vector3.UnitY, Vector2.UnitX.Rotate(90).ToVector3());
        // The downward diagonal keeps its vertical part and has its horizontal part halved; a
        // level direction comes back unchanged.
        AssertNear(new Vector3(0.5f, -1, 0), TarnUtils.OptimizeAimingDirection(new Vector3(1, -1, 0), 90));
        AssertNear(Vector3.UnitX, TarnUtils.OptimizeAimingDirection(Vector3.UnitX, 45));

        // From 350 to 10 degrees the short way is +20, not -340. The dot product must be 1 rather
        // than -1, so the sign of the quaternion is checked as well as the rotation.
        var shortest = MathUtils.ShortestRotation(Angles.ToRotation(350), Angles.ToRotation(10));
        Assert.Equal(1, Quaternion.Dot(Angles.ToRotation(20), shortest), 1e-4f);
    }

    /// <summary>
    /// "b" does not match inside "ab", the double space in "a  b" finds nothing even where the text
    /// has one, and "b ab c" runs past the end of the text.
    /// </summary>
    [Fact]
    public void PhrasesAreCountedAsWholeWords() => Assert.Equal(
        [2, 2, 0, 0], TarnUtils.GetWordCountDict("a b  a b ab", ["a b", "b", "a  b", "b ab c"]).Values);

    [Fact]
    public void AMethodIsFoundByItsExactParameters()
    {
        var method = TarnUtils.GetMethod(nameof(FloatVar.Add), typeof(FloatVar), typeof(float));
        Assert.Equal("Void Add(Single amount)", TarnUtils.GetMethodSignatureText(method!));
        // An int argument would convert to float in an ordinary call, but the lookup does not
        // widen parameter types.
        Assert.Null(TarnUtils.GetMethod(nameof(FloatVar.Add), typeof(FloatVar), typeof(int)));
    }

    [Fact]
    public void HeightIsMeasuredToGroundLayersOnly()
    {
        Place(new BoxCollider()).SceneObject.Layer = 3;
        // This box lies between the point and the ground but is not on layer 3, so it must be
        // ignored. The ground box's top is at 0.5, which makes the height 5 - 0.5 = 4.5.
        Place(new BoxCollider()).Transform.Position = new Vector3(0, 2, 0);
        var ground = Place(new GroundManager { groundLayerMask = LayerMask.Of(3) });

        Assert.Equal(4.5f, ground.GetHeightFromGround(new Vector3(0, 5, 0)), 1e-2f);
        // With no ground below the point the height is 0, the same as when standing on it.
        Assert.Equal(0, ground.GetHeightFromGround(new Vector3(9, 5, 0)));
    }

    [Fact]
    public void AClipPlaysOnAnObjectThatGoesWithIt()
    {
        var source = TarnUtils.PlayClipAt(new AudioClip("Blip", 0.1f, _ => { }), Vector3.One, 0.5f, 1);
        source.SceneObject.OnDestroyed(() => Note("first"));
        source.SceneObject.OnDestroyed(() => Note("second"));
        Assert.True(source is { IsPlaying: true, Name: "TempAudio", Volume: 0.5f });

        // The clip lasts 0.1 seconds, so its object is gone by 0.12, and both destruction
        // callbacks have run in the order they were added.
        Run.Seconds(0.12);
        AssertHeard("first", "second");
    }

    [Fact]
    public void ChangingSceneGoesThroughTheLoadingScene()
    {
        Scenes.SceneLoaded += (scene, _) => Note(scene.Name);
        Place(new SceneChanger()).ChangeScene(Second);
        Run.Until(() => !SceneTransition.IsUnderWay);

        AssertHeard(TransitionSettings.DefaultLoadingScene, Second);
    }

    /// <summary>
    /// The initial values differ from the expected results, so an untouched field fails the
    /// comparison. Turn starts as all zeros, which is not the identity rotation.
    /// </summary>
    private sealed class Form : Component
    {
        public bool Flag = false;
        public int Count;
        public double Precise;
        public Vector3 Point = Vector3.One;
        public Quaternion Turn = default;
        public Color Tint = Color.Black;
    }
}
