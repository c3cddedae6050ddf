/*
 * Checks how managers, essentials, owners with their mechanics and timed starts behave as objects
 * are loaded, copied, moved or switched off. The tests use helpers inherited from SceneTest:
 * BuildSecond says what the scene opened by LoadSecond contains, and AssertHeard compares what was
 * noted, in order.
 */
namespace Tarn.Core.Tests;

public sealed class BaseTests : SceneTest
{
    [Fact]
    public void AManagerIsMadeOnceOutlivesItsSceneAndIsReplacedWhenDestroyed()
    {
        // No manager has been placed, so reading instance makes one, named after its type.
        var first = GroundManager.instance;
        BuildSecond = () => Place(new GroundManager(), "Rival");
        LoadSecond();
        Assert.Same(first, GroundManager.GetInstance());
        Assert.Equal("GroundManager", first.Name);

        first.SceneObject.Destroy();
        // The destroyed manager stays in the list until the next frame, so the rival is at index
        // 1. Switched off, it must still be found as the replacement.
        Scenes.FindAll<GroundManager>()[1].SceneObject.SetActive(false);
        Run.Frames();
        Assert.Equal("Rival", GroundManager.instance.Name);
    }

    [Fact]
    public void OnlyTheFirstEssentialStays()
    {
        var first = Place(new Essential());
        BuildSecond = () => Place(new Essential());
        LoadSecond();

        Assert.Same(first, Assert.Single(Scenes.FindAll<Essential>()));
        Assert.Equal(0, Essential.instance!.spawnedScene);
    }

    [Fact]
    public void AnActorRegistersTheFirstOfEachExactTypeInactiveOnesToo()
    {
        var root = SceneObject.CreateTemplate("Actor");
        root.Add<MechanicOwner>();
        root.Add<Slave>();
        root.AddChild("Hidden").Add<Aim>().SceneObject.SetActive(false);
        root.AddChild("Later").Add<Aim>();

        var actor = root.Copy();
        // GetInChildren passes over the inactive "Hidden" and gives "Later", whereas the owner
        // below gives "Hidden", the first it registered.
        var later = actor.GetInChildren<Aim>()!;

        Assert.Equal("Hidden", later.M<Aim>().Name);
        Assert.Same(actor, later.SceneObject.GetOwner());
        // Aim derives from Mechanic, but lookups go by exact type, so asking for Mechanic finds
        // nothing. M then throws, while GetMechanic returns null.
        Assert.False(later.H<Mechanic>());
        Assert.Throws<KeyNotFoundException>(later.M<Mechanic>);
        Assert.Null(later.mechanicOwner!.GetMechanic(typeof(Mechanic)));
        // Slave is registered under its type but is not a Mechanic, so it is found and then fails
        // the cast.
        Assert.Throws<InvalidCastException>(() => later.mechanicOwner.GetMechanic(typeof(Slave)));
        Assert.Throws<MissingComponentException>(() => Place(new Aim()).H<Aim>());
    }

    [Fact]
    public void AnOwnerGetterKeepsTheFirstOwnerItFinds()
    {
        var getter = Place(HearAll(new OwnerGetter<Owner>()));
        // Both moves happen before a frame is played, yet only the first owner is reported.
        getter.Transform.SetParent(Place(new Owner(), "First").Transform);
        getter.Transform.SetParent(Place(new Owner(), "Second").Transform);
        Run.Frames();

        AssertHeard("onOwnerChanged null First");
    }

    [Theory]
    [InlineData(StartType.Created, "Home", "Away", "Away")]
    [InlineData(StartType.Start, "Away", "Home", "Away")]
    [InlineData(StartType.Enabled, "Home", "Away", "Home")]
    public void AMethodStartsAtItsChosenMoment(StartType startType, params string[] parents)
    {
        var (home, away) = (new SceneObject("Home").Transform, new SceneObject("Away").Transform);
        var mover = Place(new SetParent { parent = home, startType = startType }, parent: away);

        NoteParent();
        Run.Frames();
        NoteParent();
        (mover.Enabled, mover.Enabled) = (false, true);
        NoteParent();
        // Created moves at once, so Home is noted first; Start moves with the first frame. Enabled
        // moves at once and again when the component is switched off and on.
        AssertHeard(parents);

        void NoteParent()
        {
            Note(mover.Transform.Parent!.Name);
            // Puts the mover back, so that the next note shows a new move and not an old one.
            mover.Transform.SetParent(away);
        }
    }

    private sealed class Aim : Mechanic;
}
