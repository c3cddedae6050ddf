/*
 * Checks helper calls for skills: target searches, contact hooks and knockback, most of them in a
 * 2D and a 3D form. Several tests put colliders or bodies of both kinds on one object and expect
 * the same answer from both worlds. Searches and pushes answer at once, while hooks need frames to
 * run before contacts are reported. Hooks and pushes return their object, so calls can be chained.
 */
using Lumavex.Engine.Graphs;
using Lumavex.Engine.Physics;

namespace Tarn.Modules.Tests;

public sealed class SkillAPITests : ModuleScene
{
    [Theory]
    [InlineData(2, new float[] { -1, 2 })]
    [InlineData(0, new float[] { -1, 2, 3 })]
    [InlineData(9, new float[] { -1, 2, 3 })]
    public void Target_searches_give_the_nearest_first_in_both_worlds(int maxCount, float[] expected)
    {
        // The discs are created out of order, so sorting by distance shows. The one at 9 lies
        // beyond the radius of 4, and the one on layer 5 is nearest of all but outside the mask.
        foreach (var x in new float[] { 3, -1, 9, 2 })
            Disc(x).SceneObject.Add<SphereCollider>();
        Disc(0, layer: 5).SceneObject.Add<SphereCollider>();
        var (caster, mask) = (At(0), LayerMask.Of(0));

        // A maximum of 0 means no limit, and one above the number found returns all three. With 2,
        // the discs at -1 and 2 remain, at distances 1 and 2.
        Assert.Equal(expected, caster.TargetRadius2D(4, mask, maxCount).Select(found => found.Transform.Position.X));
        Assert.Equal(expected, caster.TargetRadius(4, mask, maxCount).Select(found => found.Transform.Position.X));
    }

    [Fact]
    public void The_finder_stops_at_its_maximum_in_the_order_of_the_query()
    {
        // Created farthest first. Unlike the searches above, the finder doesn't sort: it stops
        // after two and returns the discs at 3 and 2, though the one at 1 is nearer.
        var discs = new float[] { 3, 2, 1 }.Select(x => Disc(x).SceneObject).ToList();
        var finder = At(0).Add(new RadiusTargetFinder2D { mask = LayerMask.All, radius = new(5), maxTargets = new(2) });
        var raised = new List<SceneObject>();
        finder.OnEachTargetFound.AddListener(raised.Add);

        Assert.Equal(discs[..2], finder.FindTargets());
        Assert.Equal(discs[..2], raised);
        Assert.Equal(["Found target: Disc", "Found target: Disc"], Game.Log.Lines.TakeLast(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hooks_follow_a_contact_from_start_to_end_in_both_worlds(bool isTrigger)
    {
        var (planar, spatial) = (new List<string>(), new List<string>());
        var wall = At(0);
        wall.Add(new BoxCollider2D { IsTrigger = isTrigger });
        wall.Add(new BoxCollider { IsTrigger = isTrigger });
        // Trigger and collision hooks are both registered, each with its own label. A hook of the
        // wrong kind would therefore leave an extra entry in the list.
        wall.OnTriggerEnter2D(_ => planar.Add("enter True")).OnCollisionEnter2D(_ => planar.Add("enter False"))
            .OnTriggerStay2D(_ => planar.Add("stay True")).OnCollisionStay2D(_ => planar.Add("stay False"))
            .OnTriggerExit2D(_ => planar.Add("exit True")).OnCollisionExit2D(_ => planar.Add("exit False"))
            .OnTriggerEnter(_ => spatial.Add("enter True")).OnCollisionEnter(_ => spatial.Add("enter False"))
            .OnTriggerStay(_ => spatial.Add("stay True")).OnCollisionStay(_ => spatial.Add("stay False"))
            .OnTriggerExit(_ => spatial.Add("exit True")).OnCollisionExit(_ => spatial.Add("exit False"));
        var disc = Disc(-1).SceneObject.Shoot2D(Vector3.UnitX, 1);
        var ball = At(-1.4f).Add<SphereCollider>().SceneObject.Shoot(Vector3.UnitX, 1);

        Game.Seconds(0.6);
        // Destroying the bodies while they touch the wall must still produce an exit, which the
        // frames that follow deliver.
        disc.Destroy();
        ball.Destroy();
        Game.Frames(3);

        // A bool is written as "True" or "False", matching the labels above. Distinct removes the
        // repeated stays but keeps the order of first appearance.
        string[] expected = [$"enter {isTrigger}", $"stay {isTrigger}", $"exit {isTrigger}"];
        Assert.Equal(expected, planar.Distinct());
        Assert.Equal(expected, spatial.Distinct());
    }

    [Fact]
    public void A_hook_calls_its_handler_and_then_the_custom_event_if_one_is_named()
    {
        var seen = new List<object?>();
        var zone = At(0).Add(new CircleCollider2D { IsTrigger = true }).SceneObject;
        // Both hooks sit on one zone and run in the order added. The first handler is followed by
        // its event's collider and body, which AddRange unpacks into seen; the second adds its
        // handler entry alone.
        foreach (var name in new[] { "Touched", "" })
        {
            GraphEvents.Register<object?[]>(new EventHook(name, zone), seen.AddRange);
            zone.OnTriggerEnter2D(_ => seen.Add("handler"), name);
        }
        var body = Disc(0);

        Game.Frames();

        Assert.Equal(["handler", body.Get<Collider2D>(), body, "handler"], seen);
    }

    [Fact]
    public void A_knockback_needs_a_body_and_pushes_away_from_the_centre()
    {
        var (target, centre) = (At(0, 2), At(0));
        // Without a body each knockback logs an error and still returns the target, so the chain
        // goes on to the second one.
        target.KnockbackFrom2D(centre, 3, ForceMode2D.Impulse).KnockbackFrom(centre, 3, ForceMode.Impulse);
        ExpectErrors("Cannot knockback, Rigidbody2D not found", "Cannot knockback, Rigidbody not found");

        // The AddForce calls supply the missing bodies, so knockback now works. No frame is
        // stepped: velocities are the plain sums of the impulses, and only the transform knockback
        // moves the target, from 2 to 3. A knockback from itself has no direction and leaves it
        // there.
        target.AddForce2D(Vector3.UnitX, ForceMode2D.Impulse).KnockbackFrom2D(centre, 3, ForceMode2D.Impulse)
            .AddForce(Vector3.UnitZ, ForceMode.Impulse).KnockbackFrom(centre, 3, ForceMode.Impulse)
            .KnockbackFromTransform(centre, 1).KnockbackFromTransform(target, 1);

        Assert.Equal(new Vector2(1, 3), target.Require<Rigidbody2D>().Velocity);
        Assert.Equal(new Vector3(0, 3, 1), target.Require<Rigidbody>().Velocity);
        Assert.Equal(new Vector3(0, 3, 0), target.Transform.Position);
    }
}
