/*
 * Tests components that spin objects, hold them against their parent or the cursor, turn them to
 * the camera, or rename, chain and relayer children. Each test builds a small hierarchy, lets
 * frames or seconds pass so that the components act, and then compares the resulting transforms.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.Physics;

namespace Tarn.Core.Tests;

public sealed class PlacementTests : SceneTest
{
    private readonly Transform _parent;

    public PlacementTests() => _parent = new SceneObject("Parent").Transform;

    [Fact]
    public void ASpinLastsWhileItIsEnabled()
    {
        var spin = Place(new SelfRotation());
        Assert.Throws<FormatException>(() => spin.SetRotationSpeedXString("fast"));
        Run.Seconds(1);
        spin.Enabled = false;
        Run.Seconds(1);

        // One enabled second at the default speed gives 10 degrees. The rejected text left that
        // speed alone, and the disabled second adds nothing.
        Assert.Equal(10, spin.Transform.Angle, 1e-2f);
    }

    [Fact]
    public void ASpunBodyLosesAnyOtherSpin()
    {
        var flat = Place(new Rigidbody2D { AngularVelocity = -500 });
        var solid = Place(new Rigidbody { AngularVelocity = new Vector3(500) });
        flat.SceneObject.Add(new SelfRotation { rotaionType = SelfRotation.RotationType.Rigidbody2D });
        solid.SceneObject.Add(new SelfRotation { rotaionType = SelfRotation.RotationType.Rigidbody });
        // One frame must be enough to replace the spins of 500 with the small one of the
        // component, rather than add to them.
        Run.Frames();
        Assert.InRange(flat.AngularVelocity, 0.01f, 5);
        Assert.InRange(solid.AngularVelocity.Z, 0.01f, 5);
        Assert.Equal(0, solid.AngularVelocity.X, 1e-3f);

        // This object has no body, which must be logged as an exception while the frame carries
        // on.
        Place(new SelfRotation { rotaionType = SelfRotation.RotationType.Rigidbody });
        Run.Frames();
        TakeLogged<MissingComponentException>();
    }

    [Fact]
    public void AVirtualPlacementFollowsOnlyItsOwnChanges()
    {
        var child = Place(new SpriteRenderer(), parent: _parent).Transform;
        child.SceneObject.Add<IgnoreParentPosition>();
        child.SceneObject.Add<IgnoreParentRotation>();
        _parent.SceneObject.Add(new SelfRotation { rotationSpeed = new Vector3(40, 0, 100) });
        // The frame comes before the reading of Up, so the direction is taken once the components
        // have run.
        Run.Frames();
        var up = child.Up;

        Run.Seconds(20);
        AssertNear(up, child.Up);
        _parent.Require<SelfRotation>().Enabled = false;
        // Parent and child move before the same frame. The parent's 3 along X must be cancelled
        // and the child's own step of 1 along Y kept.
        _parent.Position += new Vector3(3, 0, 0);
        child.Position += Vector3.UnitY;
        child.Rotate(new Vector3(0, 0, 90));
        Run.Frames(2);
        AssertNear(Vector3.UnitY, child.Position);
        // After the child's own quarter turn about Z, its right side points where up used to.
        AssertNear(up, child.Right);
    }

    [Fact]
    public void AVirtualScaleComesBackFromZero()
    {
        var child = Place(new SpriteRenderer(), parent: _parent).SceneObject.Add<IgnoreParentScale>().Transform;
        // A scale kept as a ratio could not recover from the 0 in Y, so the final 3 shows that the
        // wanted value itself is remembered.
        foreach (var scale in new Vector3[] { new(2), new(4, 0, 1), new(3) })
        {
            child.LocalScale = scale;
            Run.Frames(2);
            AssertNear(scale, child.LocalScale);
        }
    }

    [Fact]
    public void LockedAxesAreHeldAgainstTheCursor()
    {
        Place(new Camera()).Transform.Position = new Vector3(1, 0, -10);
        var follower = Place(new FollowCursorPosition()).SceneObject;
        follower.Transform.Position = new Vector3(0, 2, 5);
        follower.Add(new PositionLimiter { lockY = true });

        Run.Send(InputEvent.MouseMove(new Vector2(1280, 720)));

        // The pointer lies 8 units right of the camera, so x is 1 + 8 = 9. The lock keeps y at 2,
        // and the depth stays 5.
        AssertNear(new Vector3(9, 2, 5), follower.Transform.Position);
    }

    /// <summary>
    /// An orthographic camera gives its own direction, wherever it stands. A perspective one is
    /// looked at from the origin: (3, 12, -4) has length 13, and without Y, (3, 0, -4) has length
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 0, 1)]
    [InlineData(true, true, 3, 0, -4)]
    [InlineData(true, false, 3, 12, -4)]
    public void FacingDependsOnTheKindOfCamera(bool isPerspective, bool ignoreY, float x, float y, float z)
    {
        Place(new Camera { IsPerspective = isPerspective }).Transform.Position = new Vector3(3, 12, -4);
        var sign = Place(new AlwaysFaceCamera { ignoreY = ignoreY });
        Run.Frames();

        AssertNear(new Vector3(x, y, z).Direction(), sign.Transform.Forward);
    }

    [Fact]
    public void ChildrenAreRenamedChainedAndMovedToALayer()
    {
        var chainer = Place(new TurnAllSiblingIntoChildren(), "A", _parent);
        var last = _parent.SceneObject.AddChild("B");
        // Naming has to come before chaining, while B is still the child at index 1 of Parent; the
        // three places take the parent's name, its own name and that index.
        _parent.SceneObject.Add(new ChildrenNamer { formatedName = "{0} {1} {2}" });
        chainer.TryTurnAllSiblingIntoChildren(nested: true);
        // B is by now a child of A, so nested is needed to reach it. The delay of 1 keeps its
        // layer at 0 until the second below has passed.
        Place(new LayerMaskSetter()).SetLayerMaskAfterDelay(_parent, 7, 1, nested: true);
        Assert.Equal(0, last.Layer);

        Run.Seconds(1);
        Assert.Equal(("Parent B 1", chainer.Transform, 7), (last.Name, last.Transform.Parent, last.Layer));
    }
}
