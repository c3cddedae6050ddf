/*
 * Tests objects that exist as counterparts in several worlds, where a new parent, a new order or a
 * destruction in one world spreads to the others. Entangle returns the copies as an array indexed
 * by world, and a test changes one copy and then compares them all.
 */
namespace Tarn.Core.Tests;

public sealed class EntanglementTests : SceneTest
{
    private readonly EntangledWorld[] _worlds = [new(), new(), new()];

    [Fact]
    public void CounterpartsFollowIntoTheWorldsThatTheParentHas()
    {
        var (box, ball) = (Entangle("Box", worlds: 2), Entangle("Ball", worlds: 3));
        ball[0].Position = ball[1].Position = Vector3.One;
        ball[1].LocalScale = new Vector3(2);

        ball[0].SetParent(box[0]);

        // Box has no copy in the third world, so the ball there stays without a parent.
        Assert.Equal([box[0], box[1], null], ball.Select(each => each.Parent));
        Assert.Equal(Vector3.One, ball[0].LocalPosition);
        // The counterpart's own position and scale of 2 give way to a neutral local placement.
        Assert.Equal((Vector3.Zero, Vector3.One), (ball[1].LocalPosition, ball[1].LocalScale));
    }

    [Fact]
    public void OrderAndDestructionSpreadFromAnyWorld()
    {
        var (box, first, second) = (Entangle("Box"), Entangle("First"), Entangle("Second"));
        first[0].SetParent(box[0]);
        second[2].SetParent(box[2]);
        Run.Frames();

        second[1].SiblingIndex = 0;
        Run.Frames(2);
        Assert.All(second, each => Assert.Equal(0, each.SiblingIndex));

        second[1].Require<EntangledTransform>().ForceDestroy();
        Run.Frames();
        Assert.Equal(first, box.Select(each => Assert.Single(each.Children.ToArray())));
    }

    /// <summary>
    /// Every copy must list the others but not itself, so three copies hold two entries each.
    /// </summary>
    private Transform[] Entangle(string name, int worlds = 3) => SceneObject.BuildWhole(() =>
    {
        var copies = _worlds[..worlds].Select(world => Place(new EntangledTransform { world = world }, name)).ToList();
        foreach (var copy in copies)
            copies.Where(other => other != copy).ToList().ForEach(other => copy.counterparts![other.world!] = other);
        return copies.Select(copy => copy.Transform).ToArray();
    });
}
