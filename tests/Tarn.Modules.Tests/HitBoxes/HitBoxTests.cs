/*
 * Checks which contacts a hit box reports, and what it does with them: raising events, keeping a
 * list of current objects, or firing a custom event on a graph. Each test places a zone or blade,
 * brings bodies into contact with it and steps the game, since contacts are found only while
 * frames run. The expected lists are exact, so an extra event fails a test just as a missing one
 * does.
 */
using Lumavex.Engine.Graphs;
using Lumavex.Engine.Physics;

namespace Tarn.Modules.Tests;

public sealed class HitBoxTests : ModuleScene
{
    [Fact]
    public void Only_accepted_objects_are_raised_and_the_list_changes_after_the_event()
    {
        var zone = At(0);
        zone.Add(new CircleCollider2D { Radius = 2, IsTrigger = true });
        var box = zone.Add(new HitBox2D { layerMask = LayerMask.Of(3) });
        var seen = new List<string>();
        // The count is read inside the event, which shows that the list changes afterwards: 0 and
        // 1 while entering, 2 and 1 while leaving.
        box.onTriggerEnter2D.AddListener((_, _) => seen.Add($"enter {box.currentSceneObjectList.Count}"));
        box.onTriggerStay2D.AddListener((_, _) => seen.Add("stay"));
        box.onTriggerExit2D.AddListener((_, _) => seen.Add($"exit {box.currentSceneObjectList.Count}"));
        // Two discs must stay unreported: this one is on a layer outside the mask, and the next is
        // on the right layer but in ignoreSceneObjects.
        Disc(-1, layer: 4);
        box.ignoreSceneObjects.Add(Disc(1, layer: 3).SceneObject);
        var twoHulls = Disc(0, layer: 3).SceneObject;
        // A second collider on the same object gives its own enter, stay and exit, so the object
        // stands in the list twice until both have left.
        twoHulls.Add(new BoxCollider2D());

        Game.Frames(2);
        twoHulls.Destroy();
        Game.Frames(2);

        Assert.Equal(["enter 0", "enter 1", "stay", "stay", "stay", "stay", "exit 2", "exit 1"], seen);
        Assert.Empty(box.currentSceneObjectList);
    }

    [Fact]
    public void A_2D_volume_without_a_collider_warns_once()
    {
        At(0, name: "Bare").Add<HitBox2D>();
        // The 3D box has no collider either but gives no warning, so the log must hold just the
        // one for Bare.
        At(0).Add<HitBox>();
        Game.Frames();

        Assert.Equal(["HitBox Warning: No Collider found on Bare"], Game.Log.Warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_graph_on_the_master_reacts_to_a_3D_hit_but_never_to_the_master_itself(bool isTrigger)
    {
        // The hit travels from the blade's contact to the custom event "Struck" on the master,
        // through the graph's two arguments, and into this list as collider and body.
        var hits = new List<(Collider, Rigidbody)>();
        var graph = new FlowGraph();
        var onHit = graph.Add(new CustomEventUnit("Struck", 2));
        var note = graph.Add(new CallUnit((Collider other, Rigidbody body) => hits.Add((other, body))));
        onHit.Trigger.ConnectTo(note.Enter);
        onHit.Arguments[0].ConnectTo(note.Inputs[0]);
        onHit.Arguments[1].ConnectTo(note.Inputs[1]);
        // At 0.9 the master's sphere already overlaps the blade's box. If the master were not left
        // out, its own contact would come first and end the wait below before the foe arrives.
        var master = At(0, 0.9f);
        master.Add<SphereCollider>();
        master.Add<Rigidbody>();
        master.Add(new ScriptMachine { Asset = new ScriptGraphAsset(graph) });
        var blade = At(0);
        blade.Add(new BoxCollider { IsTrigger = isTrigger });
        blade.Add<HitBox>().RegisterCustomEventOnHit(master, "Struck");
        var foe = At(-2).Add<SphereCollider>();
        // The foe has only a collider here. Shoot supplies the body that is later compared as
        // AttachedBody.
        foe.SceneObject.Shoot(Vector3.UnitX, 3);

        Game.Until(() => hits.Count > 0);

        Assert.Equal([(foe, foe.AttachedBody!)], hits);
        Assert.Equal(isTrigger, Game.Log.Lines.Contains("Struck"));
    }

    [Fact]
    public void A_copy_makes_its_wired_calls_on_itself()
    {
        var template = SceneObject.CreateTemplate("Mine");
        template.Add(new CircleCollider2D { IsTrigger = true });
        // The wired call names the template as its target. Copying must point it at the copy,
        // otherwise the disc touching the mine would destroy the template instead.
        template.Add<HitBox2D>().onTriggerEnter2D.Wire(template.Destroy);
        var mine = template.Copy();
        Disc(0);

        Game.Frames();

        Assert.False(mine.IsAlive());
        Assert.True(template.IsAlive());
    }
}
