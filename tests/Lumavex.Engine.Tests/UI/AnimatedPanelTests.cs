/*
 * Takes an animated panel through showing, hiding, turning back two frames into the hiding, and
 * hiding for good.
 */
using Lumavex.Engine.UI;

namespace Lumavex.Engine.Tests;

public sealed class AnimatedPanelTests
{
    [Fact]
    public void GoesDeadAtOnceWhenHiddenAndCanTurnBackHalfway()
    {
        using var run = new HeadlessRun();
        var root = Canvas.Create("Panel");
        root.SceneObject.SetActive(false);
        var (group, button, panel) =
            (root.Add(new CanvasGroup()), root.Add(new Button()), root.Add(new AnimatedPanel()));
        var showings = 0;
        panel.Shown.AddListener(() => showings++);

        panel.Show();
        panel.Show();
        run.Seconds(0.5);
        panel.Hide();
        // Read with no frame in between, so Hide itself must make the button unusable.
        Assert.False(button.IsUsable);

        run.Frames(2);
        panel.Show();
        run.Seconds(0.5);
        // Three calls to Show give two events, since the repeated call at the start raises none.
        Assert.Equal((2, 1f, true), (showings, group.Alpha, button.IsUsable));

        panel.Hide();
        run.Seconds(0.5);
        Assert.False(root.SceneObject.IsActive);
    }
}
