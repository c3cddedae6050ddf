/*
 * Checks feedback playback through the manager, the extension on scene objects and the mechanic
 * component. Player builds a feedback lasting 1.2 seconds that counts its plays in a Counter on
 * the same object, and Manager gathers such players under one root. The tests find the played
 * object under its parent or target, then compare its play count, placement and lifetime.
 */
using Lumavex.Engine.Feedbacks;
using Lumavex.Engine.Graphics;

namespace Tarn.Modules.Tests;

public sealed class FeedbackTests : ModuleScene
{
    private static readonly Vector3 Spot = new(3, 4, 0);

    [Fact]
    public void The_manager_registers_active_players_and_only_warns_of_unknown_names()
    {
        var manager = Manager("Hit", "Heal", "Hit");

        // Both players named "Hit" are registered, the inactive "Off" is not, and a lookup by name
        // returns the first match.
        Assert.Contains("NetworkFeedbackManager Created: 3", Game.Log.Lines);
        Assert.Same(manager.feedbacks[0], manager.GetFeedbackData("Hit"));
        Assert.Equal(1.2f, manager.GetFeedbackDuration("Heal"));
        manager.PlayFeedbackNoClone("Heal");
        Assert.Equal([0, 1, 0], manager.feedbacks.Select(data => data.feedbackPlayer.Require<Counter>().Plays));

        // Names are case-sensitive. This lookup, the inactive "Off" and the unknown "Miss" give
        // one warning each.
        Assert.Equal(0, manager.GetFeedbackDuration("hit"));
        manager.PlayFeedbackNoClone("Off");
        manager.PlayFeedback("Miss", Spot, Quaternion.Identity);
        Assert.Equal(3, Game.Log.Warnings.Count);
    }

    /// <summary>
    /// A period of -1 falls back to the feedback's own 1.2 seconds, and the copy goes 0.1 seconds
    /// after the period: 1.3 or 2.1.
    /// </summary>
    [Theory]
    [InlineData(true, -1, 1.3)]
    [InlineData(true, 2, 2.1)]
    [InlineData(false, -1, 1.3)]
    [InlineData(false, 2, 2.1)]
    public void A_copy_plays_once_at_its_place_and_goes_just_after_its_period(bool byManager, float period, double life)
    {
        var parent = At(1).Transform;
        // The template also plays on start, so its copy would count two plays if the explicit call
        // and the start both took effect.
        var template = Player(SceneObject.CreateTemplate("Hit"), playOnStart: true).SceneObject;
        if (byManager)
            Manager("Hit").PlayFeedback("Hit", Spot, Quaternion.Identity, parent, period);
        else
            template.PlayFeedback(Spot, Quaternion.Identity, parent, period);
        var copy = parent.Children[0].Require<Counter>();

        // The spot is a world position, although the copy hangs under a parent that stands
        // elsewhere.
        Assert.Equal(Spot, copy.Transform.Position);
        Game.Until(() => !copy.IsAlive());

        Assert.Equal(1, copy.Plays);
        Assert.Equal(life, GameTime.Now, 1e-3);
    }

    [Fact]
    public void A_copy_takes_the_rotation_asked_for_and_keeps_it_while_its_parent_turns()
    {
        var parent = At(1).Transform;
        parent.Rotate(new Vector3(0, 0, 30));
        var manager = Manager("Hit");
        manager.feedbacks[0].feedbackPlayer.SceneObject.Add<SpriteRenderer>();
        var asked = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        manager.PlayFeedback("Hit", Spot, asked, parent);
        var copy = parent.Children[0];
        Game.Frames();
        // The copy must hold the requested 90 degrees in world space, whether its parent stands at
        // 30 or has turned on to 75.
        parent.Rotate(new Vector3(0, 0, 45));
        Game.Frames(2);

        Assert.True(
            Quaternion.Dot(asked, copy.Rotation) is > 0.9999f or < -0.9999f,
            $"Expected {asked}, got {copy.Rotation}.");
    }

    [Fact]
    public void A_missing_template_does_nothing_and_one_without_a_player_fails_before_it_is_copied()
    {
        var parent = At(0).Transform;

        ((SceneObject?)null).PlayFeedback(parent);
        Assert.Throws<MissingComponentException>(() => SceneObject.CreateTemplate("Bare").PlayFeedback(parent));

        // No child was left behind, so the missing player is noticed before the template is
        // copied.
        Assert.Equal(0, parent.ChildCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mechanic_follows_its_target_and_destroys_whichever_player_it_played(bool clone)
    {
        var (own, target) = (Player(At(0)), At(Spot.X, Spot.Y));
        var mechanic = At(0).Add(new PlayFeedbackMechanic { followTarget = true, destroyAfterPlay = true });
        (mechanic.feedback, mechanic.cloneFeedback) = (own, clone);

        mechanic.PlayFeedbackAt(target);
        // With cloning this is a copy; without it, it is the mechanic's own player, moved under
        // the target.
        var played = target.Transform.Children[0].Require<Counter>();

        Assert.Equal((1, Spot), (played.Plays, played.Transform.Position));
        Game.Seconds(1.2);

        // The played object is destroyed either way, so the mechanic's own player survives only
        // when a copy was played.
        Assert.Equal((false, clone), (played.IsAlive(), own.IsAlive()));
    }

    private static FeedbackPlayer Player(SceneObject on, bool playOnStart = false)
    {
        var feedback = new EventFeedback { Seconds = 1.2f };
        // The count is wired rather than subscribed in code, so a copied player counts on its own
        // Counter.
        feedback.Raised.Wire(on.Add<Counter>().Count);
        return on.Add(new FeedbackPlayer { Feedbacks = [feedback], PlayOnStart = playOnStart });
    }

    private static FeedbackManager Manager(params string[] names)
    {
        var root = At(0);
        foreach (var name in names)
            Player(root.AddChild(name));
        Player(root.AddChild("Off")).SceneObject.SetActive(false);
        // The manager comes last because it registers the players already under the root when it
        // is added, and "Off" must be inactive by then.
        return root.Add<FeedbackManager>();
    }

    private sealed class Counter : Component
    {
        public int Plays { get; private set; }

        public void Count() => Plays++;
    }
}
