/*
 * Checks how triggering a skill leads to its executors. The trigger passes control to the skill,
 * which runs only when its limiter allows it, starts the executors below it for the actor that
 * owns it, and has the limiter reset. Executors with a delay finish later, so the first test
 * records times and steps the game.
 */
using Tarn.SkillAPI;
using TarnCore;

namespace Tarn.Modules.Tests;

public sealed class TarnSkillTests : ModuleScene
{
    [Fact]
    public void A_skill_waits_for_its_limiter_then_executes_and_resets_before_a_delayed_executor()
    {
        var seen = new List<string>();
        // Created outside the builder so that the test can open it through passed later on.
        var limiter = new TarnSkillLimiter();
        limiter.onReset.AddListener(() => seen.Add("reset"));
        var trigger = SceneObject.BuildWhole(() =>
        {
            var skill = At(0, name: "Hero").Add<MechanicOwner>().SceneObject.AddChild("Skill");
            skill.Add<TarnSkill>();
            skill.Add(limiter);
            // The longer delay comes first, so the expected order can result only from the delays
            // and not from the order of the children.
            foreach (var delay in new[] { 1.5f, 0 })
            {
                var part = skill.AddChild("Sleeping part");
                // Executors on inactive children must still be found and run.
                part.SetActive(false);
                part.Add(new TarnSkillExecutor { executeDelay = delay })
                    .onExecute.AddListener(target => seen.Add($"{target.Name} at {GameTime.Now:0.0}"));
            }
            return skill.Add<TarnSkillTrigger>();
        });

        // The limiter has not passed yet, so this first trigger leaves no trace in seen.
        trigger.Trigger();
        limiter.passed = true;
        trigger.Trigger();
        // Destroys the skill together with its executor children. The call due at 1.5 seconds must
        // still come.
        trigger.SceneObject.Destroy();
        Game.Seconds(2);

        // The times are formatted just as in the listener, so the decimal sign matches under any
        // culture.
        Assert.Equal([$"Hero at {0.0:0.0}", "reset", $"Hero at {1.5:0.0}"], seen);
    }

    [Fact]
    public void A_skill_outside_an_actor_fails_plainly()
    {
        var lone = At(0);
        lone.Add<TarnSkillExecutor>();

        // There is no MechanicOwner on or above this object, so the skill has no actor to act for
        // and throws when triggered.
        Assert.Throws<MissingComponentException>(lone.Add<TarnSkill>().Trigger);
    }
}
