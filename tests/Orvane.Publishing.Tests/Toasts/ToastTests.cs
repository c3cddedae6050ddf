/*
 * Checks how toasts fade, count down, replace each other and find their place on screen. xUnit
 * makes a new instance for each test, so each has its own headless game with a toast root. The
 * static properties look up the root and the message in that game whenever they are read, and time
 * passes only as a test plays frames or seconds.
 */
using Lumavex.Engine.UI;
using Lumavex.Testing;
using Orvane.Publishing.UI;

namespace Orvane.Publishing.Tests;

public sealed class ToastTests : IDisposable
{
    private readonly HeadlessRun _game = new(() => PublishingScreens.CreateToasts());

    private static UiRect Root => (UiRect)ToastNotification.toastNotification!;

    private static float Alpha => Root.Require<CanvasGroup>().Alpha;

    /// <summary>
    /// Single throws unless there is exactly one message, so a leftover toast is noticed here.
    /// </summary>
    private static ToastNotificationMessage Message => Scenes.FindAll<ToastNotificationMessage>().Single();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(TimerDirection.LeftToRight, 0)]
    [InlineData(TimerDirection.RightToLeft, -260)]
    public void AToastFadesInCountsDownAndFadesOut(TimerDirection direction, float barOffset)
    {
        ToastNotification.timerDirection = direction;
        ToastNotification.Show("hello");

        _game.Frames(19);
        Assert.InRange(Alpha, 0.9f, 0.99f);
        // The subtraction keeps the count from Show: 75 frames in all. The bar is then 260 wide in
        // both directions, and only its offset tells them apart.
        _game.Frames(75 - 19);
        Assert.Equal(260, Message.timerRectTransform!.Size.X, 0.1f);
        Assert.Equal(barOffset, Message.timerRectTransform.Offset.X, 0.1f);
        _game.Seconds(1.5);
        Assert.Equal(1, Alpha);
        _game.Frames(16);

        Assert.Equal(0, Root.ChildCount);
    }

    [Fact]
    public void ANewToastReplacesOneThatIsFadingOutAndStays()
    {
        ToastNotification.Show("first", 1);
        // Stops in the middle of the fade-out. If that fade went on after the second Show, it
        // would take the new toast away within the two seconds played below.
        _game.Until(() => ToastNotification.isHiding);

        ToastNotification.Show("second");
        Assert.Equal("second", PublishedRun.Toast);
        _game.Seconds(2);

        Assert.Equal(("second", 1f), (PublishedRun.Toast, Alpha));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void AToastWithoutATimeOrUnderThePointerStaysUntilItIsClicked(float seconds, bool isHovered)
    {
        ToastNotification.Show("hello", seconds);
        // Without hovering, the pointer goes to the corner, so that only the missing time can keep
        // the toast.
        _game.Send(InputEvent.MouseMove(isHovered ? Root.ScreenCentre : Vector2.Zero));
        _game.Seconds(10);
        Assert.Equal(seconds != 0, Message.timerRectTransform!.Require<Image>().Enabled);

        _game.Click(Root);
        _game.Frames();

        Assert.Null(PublishedRun.Toast);
        // Hovering stops the countdown, and a toast clicked away under the pointer must not leave
        // it stopped for the next one.
        Assert.False(ToastNotification.isStoped);
    }

    // The toast is 580 by 68 with an icon, the margin 20 by 12 and the screen 1280 by 720.
    [Theory]
    [InlineData(MessageScreenPosition.TopLeft, 310, 674)]
    [InlineData(MessageScreenPosition.TopCenter, 640, 674)]
    [InlineData(MessageScreenPosition.BottomRight, 970, 46)]
    [InlineData((MessageScreenPosition)99, 640, 360)]
    public void AToastKeepsItsMarginFromTheEdges(MessageScreenPosition position, float x, float y)
    {
        ToastNotification.messageScreenPosition = position;

        ToastNotification.Show("hello", "wARNING");

        // Centres, with y counted from the bottom. TopLeft gives x = 20 + 580 / 2 = 310 and y =
        // 720 - 12 - 68 / 2 = 674. The undefined position 99 falls back to the middle of the
        // screen.
        Assert.Equal(new Vector2(x, y), ((UiRect)Message.Transform).ScreenCentre);
        Assert.Equal(
            "Warning", Scenes.FindAll<Image>().Single(image => image is { Sprite: not null, Enabled: true }).Name);
    }

    [Fact]
    public void AnUnknownIconFailsAndLeavesTheToastOnScreen()
    {
        ToastNotification.Show("first");

        // An unknown icon has to fail before the toast on screen is taken down.
        Assert.Throws<ArgumentException>(() => ToastNotification.Show("second", "teapot"));

        Assert.Equal("first", PublishedRun.Toast);
    }

    [Fact]
    public void WithoutARootTheTextGoesToTheLog()
    {
        Root.SceneObject.Destroy();
        _game.Frames();

        ToastNotification.Show("hello");

        Assert.Equal(["[Toast] hello"], _game.Log.Warnings);
    }
}
