/*
 * Posts mouse, finger and resize events to a headless run and checks what a button, a slider and
 * the polled Input state make of them. The constructor builds one button on a canvas, and _clicks
 * counts its clicks for all tests. Events take effect only as frames run, so a test either posts
 * and steps frames itself or uses the helpers of the run.
 */
using Lumavex.Engine.UI;

namespace Lumavex.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Outside = new(300, 300);

    private readonly HeadlessRun _game = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the run already exists when the canvas is
    /// created.
    /// </summary>
    private readonly UiRect _canvas = Canvas.Create("Canvas");
    private readonly Button _button;
    private int _clicks;

    public PointerTests()
    {
        var rect = _canvas.AddChild("Button").Place(Anchor.TopRight, new Vector2(-20, -20), new Vector2(200, 60));
        // The image that can be hit lies on a child, so a press has to find its way up to the
        // button.
        rect.AddChild("Face").Stretch().Add(new Image());
        _button = rect.Add(new Button());
        _button.Clicked.AddListener(() => _clicks++);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taps_that_arrive_within_one_frame_all_click_and_never_reach_the_play(bool byTouch)
    {
        var at = _button.Rect.ScreenCentre;
        foreach (var isDown in new[] { true, false, true, false })
            _game.Run.Post(byTouch ? InputEvent.Finger(1, isDown, at) : InputEvent.Mouse(MouseButton.Left, isDown, at));

        // Four frames give each press and release a frame of its own, so a press that leaked into
        // Input would show in one of them.
        for (var i = 0; i < 4; i++)
        {
            _game.Frames();
            Assert.False(Input.IsHeld(MouseButton.Left) || Input.Touches.Length > 0);
        }

        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_drag_that_arrives_within_one_frame_is_seen_from_its_start_to_its_end()
    {
        _game.Run.Post(InputEvent.Mouse(MouseButton.Left, isDown: true, Outside));
        _game.Run.Post(InputEvent.MouseMove(Outside * 2));
        _game.Run.Post(InputEvent.Mouse(MouseButton.Left, isDown: false, Outside * 2));

        (Vector2, bool)[] expected = [(Outside, true), (Outside * 2, true), (Outside * 2, false)];
        foreach (var frame in expected)
        {
            _game.Frames();
            Assert.Equal(frame, (Input.MousePosition, Input.IsHeld(MouseButton.Left)));
        }
    }

    [Fact]
    public void A_button_is_not_clicked_when_left_before_the_release_or_covered_or_deadened()
    {
        _game.Drag(_button.Rect.ScreenCentre, Outside);

        var cover = Canvas.Create("Popup", sortingOrder: 1).Add(new Image());
        _game.Click(_button);
        // The cover must be gone before the next case, or it would stop the click in place of the
        // canvas group.
        cover.SceneObject.SetActive(false);

        _canvas.Add(new CanvasGroup { Interactable = false });
        _game.Click(_button);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_button_is_let_go_when_another_press_takes_the_pointer_and_is_not_hovered_after_a_tap()
    {
        var at = _button.Rect.ScreenCentre;
        _game.Send(InputEvent.Mouse(MouseButton.Left, isDown: true, at));
        // The mouse is never released. The finger takes the pointer from it, so the button lets go
        // without a click and the one click counted below is the second finger's.
        _game.Send(InputEvent.Finger(1, isDown: true, Outside));
        Assert.False(_button.IsPressed);

        _game.Send(InputEvent.Finger(2, isDown: true, at));
        _game.Send(InputEvent.Finger(2, isDown: false, at));

        Assert.Equal((1, false), (_clicks, _button.IsHovered));
    }

    [Fact]
    public void Anchors_hold_through_a_resize_and_a_slider_follows_a_drag()
    {
        var track = _canvas.AddChild("Slider").Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(400, 40));
        track.Add(new Image());
        var slider = track.Add(new Slider { Min = 1, Max = 3 });

        _game.Send(InputEvent.Resize(new Vector2(640, 1000)));
        // At this size the canvas is drawn at half scale: the button's centre is (100 + 20) / 2 =
        // 60 from the right and (30 + 20) / 2 = 25 from the top. The track is 200 wide, so x = 150
        // gives 1 + 0.75 · 2 = 2.5, although the pointer has left the track upwards.
        _game.Drag(new Vector2(10, 10), new Vector2(150, 500));

        Assert.Equal(new Vector2(580, 975), _button.Rect.ScreenCentre);
        Assert.Equal(2.5f, slider.Value, 1e-4);
    }
}
