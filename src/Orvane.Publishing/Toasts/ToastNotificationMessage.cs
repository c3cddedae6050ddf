/*
 * Runs a toast's clock in physics steps. ToastNotification.Show sets the fields, BeforeFirstFrame
 * sizes the bar from the parent, and PhysicsStep shrinks it until the time is over, then asks for
 * a fade or hides the toast at once.
 */
using Lumavex.Engine.UI;

namespace Orvane.Publishing;

/// <summary>Counts one toast's time down, shrinks its timer bar and ends it.</summary>
public sealed class ToastNotificationMessage : Component
{
    private const float BarHeightShare = 0.07f;

    /// <summary>In seconds; with 0 the toast never ends by itself.</summary>
    public float messageTime;
    public UiRect? timerRectTransform;
    public bool leftToRight = true;

    public float initialWidth { get; private set; }

    public float timeElapsed { get; private set; }

    public void HideOnClick()
    {
        if (ToastNotification.hideOnClick)
            ToastNotification.Hide();
    }

    protected override void BeforeFirstFrame()
    {
        if (messageTime <= -1)
            messageTime = ToastNotification.minimumMessageTime;

        var size = ((UiRect)Transform.Parent!).Size;
        timerRectTransform?.Place(Anchor.TopRight, Vector2.Zero, size with { Y = size.Y * BarHeightShare });
        initialWidth = size.X;
    }

    protected override void PhysicsStep()
    {
        // Leaving at 0 also keeps the division below from a zero divisor.
        if (ToastNotification.isStoped || messageTime == 0)
            return;
        if (messageTime < timeElapsed)
        {
            if (ToastNotification.isCanvasGroup)
                ToastNotification.isHiding = true;
            else
                ToastNotification.Hide();
        }
        timeElapsed += GameTime.StepDuration;

        if (timerRectTransform is not { } bar)
            return;
        // A bar 580 wide with 3 seconds to run is 290 wide after 1.5.
        var width = initialWidth * Math.Clamp(1 - timeElapsed / messageTime, 0, 1);
        bar.Size = bar.Size with { X = width };
        // The bar hangs from its right edge, so by itself it empties from the left; moving it left
        // by the lost width keeps the left edge still instead.
        if (!leftToRight)
            bar.Offset = bar.Offset with { X = width - initialWidth };
    }
}
