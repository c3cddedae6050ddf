/*
 * Plays a feedback player that was copied from a template and follows it in simulated time, to see
 * that the copy acts on its own child object.
 */
using Lumavex.Engine.Feedbacks;

namespace Lumavex.Engine.Tests;

public sealed class FeedbackPlayerTests
{
    [Fact]
    public void ACopyPlaysItsOwnFeedbacksByItselfAfterTheirDelays()
    {
        using var run = new HeadlessRun();
        var template = SceneObject.CreateTemplate("Effect");
        var later = new EventFeedback { Delay = 0.5f, Seconds = 0.7f };
        later.Raised.Wire(template.AddChild("Spark").SetActive, false);
        template.Add(new FeedbackPlayer { PlayOnStart = true, Feedbacks = [later, new EventFeedback { Seconds = 1 }] });

        var copy = template.Copy();
        var spark = copy.Transform.Children[0].SceneObject;
        // The longest feedback counts, not the sum: 0.5 + 0.7 = 1.2 against 0 + 1 = 1.
        Assert.Equal(1.2f, copy.Require<FeedbackPlayer>().TotalDuration, 0.001);
        run.Seconds(0.4);
        Assert.True(spark.IsActiveSelf);
        run.Seconds(0.2);
        Assert.False(spark.IsActiveSelf);
    }
}
