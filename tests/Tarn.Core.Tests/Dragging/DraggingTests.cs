/*
 * Plays pointer drags over a canvas with two panels, Home and Away, which are both drop zones. The
 * constructor builds that scene anew for every test, and a test then changes modes, layers or
 * wiring before it calls Run.Drag. HearAll records the events that the card raises, so AssertHeard
 * can check their order, and the rest is read from parents and screen positions.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.Physics;
using Lumavex.Engine.UI;

namespace Tarn.Core.Tests;

public sealed class DraggingTests : SceneTest
{
    /// <summary>
    /// A screen point between the panels and over neither: a path through it makes the card leave
    /// Home before it enters Away.
    /// </summary>
    private static readonly Vector2 Gap = new(640, 360);

    private readonly Camera _camera;
    private readonly UiRect _canvas;
    private readonly UiRect _home;
    private readonly UiRect _away;
    private readonly Draggable _card;

    public DraggingTests()
    {
        _camera = Place(new Camera());
        _canvas = Canvas.Create("Canvas");
        _camera.Transform.Position = new Vector3(5, 3, -20);
        _home = Panel(_canvas, "Home", new Vector2(-300, 0), 300);
        _away = Panel(_canvas, "Away", new Vector2(300, 0), 300);
        _home.Add(new DropZone { layerMask = LayerMask.All });
        // This mask takes layer 0 alone, so a card on another layer is refused here while Home
        // would still accept it.
        _away.Add(new DropZone { layerMask = LayerMask.Of(0) });
        _card = Panel(_home, "Card", Vector2.Zero, 50)
            .Add(HearAll(new Draggable { mouseFollowMode = CanvasRenderMode.ScreenSpaceOverlay }));
    }

    private UiRect Card => (UiRect)_card.Transform;

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, false)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, false)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, true)]
    [InlineData(CanvasRenderMode.WorldSpace, false)]
    [InlineData(CanvasRenderMode.WorldSpace, true)]
    public void ACardStaysUnderThePointerAndWithTheZoneThatTakesIt(CanvasRenderMode mode, bool isPerspective)
    {
        _camera.IsPerspective = isPerspective;
        _canvas.Require<Canvas>().RenderMode = _card.mouseFollowMode = mode;
        // The scale of 0.01 shrinks a panel of 300 units to 3 in the world. The collider is 1 deep
        // and centred at z 0.5, so its front face lies in the plane of the canvas.
        if (mode == CanvasRenderMode.WorldSpace)
        {
            (_canvas.Position, _canvas.LocalScale) = (new Vector3(4, 3, 0), new Vector3(0.01f));
            Place(new BoxCollider { Size = new Vector3(100, 100, 1) }).Transform.Position = new Vector3(0, 0, 0.5f);
        }
        // The zone becomes the parent through this wiring, which has to be in place before the
        // drag for the check of Card.Parent to hold.
        _card.onDropInZone.WireThrough(_card.TrySetParentTo);
        // The offset is about 36 pixels long, so a card that snapped to the centre of the zone
        // would miss the tolerance of half a pixel.
        var target = _away.ScreenCentre + new Vector2(20, 30);

        Run.Drag(Card.ScreenCentre, Gap, target);

        AssertHeard("onExitDropZone Home", "onEnterDropZone Away", "onDropInZone Away");
        Assert.Same(_away, Card.Parent);
        Assert.InRange(Vector2.Distance(target, Card.ScreenCentre), 0, 0.5f);
        Assert.True(Card.Require<Image>().BlocksPointer);
    }

    [Fact]
    public void ACardThatNoZoneWantsGoesBackToItsLayoutWhereItWasLetGo()
    {
        _home.Add(new LayoutGroup());
        (_card.SceneObject.Layer, _card.ignoreY) = (4, true);

        // Layer 4 is outside Away's mask, so neither an enter nor a drop event is expected. The
        // pointer ends 40 above the centre, but ignoreY keeps the card at its old height, which is
        // also that of Away's centre.
        Run.Drag(Card.ScreenCentre, Gap, _away.ScreenCentre + new Vector2(0, 40));
        Run.Frames(2);

        AssertHeard("onExitDropZone Home");
        Assert.Equal((_home, _away.ScreenCentre), (Card.Parent, Card.ScreenCentre));
    }

    [Fact]
    public void ACardThatIsHiddenInMidDragDoesNotComeBackStuckToThePointer()
    {
        // Leaving Home switches the card off while the pointer still holds it, so the drag has to
        // clean up through the hiding itself.
        _card.onExitDropZone.Wire(_card.SceneObject.SetActive, false);
        Run.Drag(Card.ScreenCentre, Gap);
        _card.SceneObject.SetActive(true);

        Assert.False(_card.isDragging);
        Assert.True(Card.Require<Image>().BlocksPointer);
    }

    [Theory]
    [InlineData(LayoutDirection.LeftToRight, Axis.X, 1, 0)]
    [InlineData(LayoutDirection.TopToBottom, Axis.Y, 0, -1)]
    public void DraggingItsDisplayMovesAnItemThroughALayout(LayoutDirection direction, Axis axis, float x, float y)
    {
        // One step is the item's side of 50 plus the spacing of 10.
        var step = new Vector2(x, y) * 60;
        _away.Add(new LayoutGroup { Direction = direction, Spacing = 10 });
        var (first, second, third) = (Item(), Item(), Item());
        Run.Frames();
        Assert.Equal((_away.ScreenCentre - step, _away.ScreenCentre + step), (first.ScreenCentre, third.ScreenCentre));

        // The offset counts from the middle of the canvas, so taking Gap off the item's position
        // lays the display exactly over the item.
        var display = Panel(_canvas, "Display", first.Position2D - Gap, 50);
        display.Add(new Draggable { mouseFollowMode = CanvasRenderMode.ScreenSpaceOverlay });
        var sorter = first.Add(
            new SiblingSorter { axis = axis, useVirtualDisplay = true, virtualDisplay = display.SceneObject });
        var start = display.ScreenCentre;
        // The display ends up 72, 78 and then 84 along, past the second item at 60 but short of
        // the third at 120. That allows one swap, and the later moves must not undo or repeat it.
        Run.Drag(start, start + step * 1.2f, start + step * 1.3f, start + step * 1.4f);

        Assert.Equal([second, first, third], _away.Children.ToArray());
        // The number counts from 1, so index 1 reads 2. The item itself sits in its layout place,
        // although the display is elsewhere.
        Assert.Equal((2, _away.ScreenCentre), (sorter.siblingNumber.Value, first.ScreenCentre));

        sorter.reverse = true;
        // The display has not moved, yet with reverse set the same position sends the item to
        // index 0. The number then counts from the other end, giving 3 of 3.
        sorter.TrySwap();
        Run.Frames();
        Assert.Equal((0, 3), (sorter.Index, sorter.siblingNumber.Value));

        UiRect Item() => Panel(_away, "Item", Vector2.Zero, 50);
    }

    [Fact]
    public void ARestingSceneAllocatesNothing()
    {
        _home.Add(new LayoutGroup());
        _canvas.Require<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        Card.Add(new SiblingSorter());
        var actions = new InputActionAsset(
            new InputActionMap("Player", new InputAction("Fire") { Keys = [Key.Space] }));
        Place(new PlayerInput { Actions = actions }).EventOf("Fire");
        Place(new PlayerInputLocker { lockActionAsset = actions });
        Place(new TarnCore.Timer { autoStart = true });
        Run.Send(InputEvent.MouseMove(Card.ScreenCentre));

        // The setup is done beforehand, so what is measured is five frames with the pointer
        // resting on the card.
        Assert.Equal(0, BytesAllocatedBy(() => Run.Frames(5)));
    }

    private static UiRect Panel(UiRect parent, string name, Vector2 offset, float side) =>
        parent.AddChild(name).Place(Anchor.Centre, offset, new Vector2(side)).Add(new Image()).Rect;
}
