/*
 * Checks the settings, the launch button, the layout at several window sizes and the memory use of
 * idle frames. The last two share Tour, which loads the listed screens one after another, opens
 * their popups in turn and hands the controls on show to a check. The layout check turns those
 * controls into rectangles with PixelsOf and compares them with Overlap.
 */
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Engine.Audio;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Tests;

public sealed class ScreenTests : GameTest
{
    private static readonly string[] Screens = [GameScenes.Menu, GameScenes.LevelList, "Level 1", GameScenes.Ending];

    [Fact]
    public void TheSlidersActAtOnceAndAreKept()
    {
        Player.Start().Click("Settings");
        var sliders = Scenes.FindAll<Slider>();
        var volume = sliders[0].Rect;
        // Dragged from the middle, 0.5, to the left by 0.3 of the slider's width, which gives 0.2.
        Player.Run.Drag(volume.ScreenCentre, volume.ScreenCentre - new Vector2(0.3f * volume.Size.X, 0));
        // Ends at the far corner of the screen, past the slider, so the value must stop at its
        // maximum of 200%.
        Player.Run.Drag(sliders[1].Rect.ScreenCentre, Screen.Size);
        Assert.Equal(0.2f, Sound.MasterVolume, 0.001);

        Player.Reopen();
        Assert.Equal(0.2f, Sound.MasterVolume, 0.001);
        Player.Click("Settings");
        var group = Scenes.Find<SettingGroup>()!;
        Assert.Equal(("20%", "200%"), (group.AudioLabelString, group.SensitivityLabelString));
    }

    [Fact]
    public void SharingAndTheLinkHaveButtonsOnlyWhereTheyWork()
    {
        Player.Start().Click("Settings");
        Assert.DoesNotContain(Scenes.FindAll<Button>(), button => button.Name is "Share" or "Community");

        List<string> opened = [];
        Player.Settings["Edition"] = """{ "CommunityUrl": "https://example.org/" }""";
        // Takes effect at the Reopen below. Opened addresses go into the list instead of a
        // browser.
        Player.AdaptHost = host => host with { Platform = Platform.Android, OpenUrl = opened.Add };
        Player.Reopen();
        Player.Click("Settings");
        Player.Click("Community");
        Assert.Equal(["https://example.org/"], opened);
        Assert.True(Player.Find("Share").IsUsable);
    }

    [Fact]
    public void TheLaunchButtonActsOnceAsItGoesDownAndLeavesTheAimAlone()
    {
        Player.Levels = LevelLibrary.Load;
        Player.Start(record => record.LastLevel = 11).Click("Continue");
        var (flow, button) = (Player.Flow, Player.Find("Launch").Rect.ScreenCentre);
        var aim = flow.Aim = LevelLibrary.Load(11).Solution!.Aim;

        Player.Run.Send(InputEvent.Mouse(MouseButton.Left, isDown: true, button));
        Player.Run.Send(InputEvent.MouseMove(button + new Vector2(0, 20)));
        Assert.Equal(FlightState.Flying, flow.State);

        // The button is still held from the launch. Letting it go in orbit must do nothing; only
        // the next press down releases the body.
        Player.Run.Until(() => flow.Body.State == FlightState.Orbiting);
        Player.Run.Send(InputEvent.Mouse(MouseButton.Left, isDown: false, button));
        Assert.Equal(FlightState.Orbiting, flow.State);

        Player.Run.Send(InputEvent.Mouse(MouseButton.Left, isDown: true, button));
        Assert.Equal(FlightState.Flying, flow.State);
        Assert.Equal(aim, flow.Aim, 0.001f);
    }

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    [InlineData(700, 700)]
    [InlineData(540, 1100)]
    public void EveryControlIsOnScreenAndClearOfTheOthers(int width, int height)
    {
        // A record at 60 opens the whole level list, so its buttons are all there to be checked.
        Player.Start(record => record.LastLevel = 60);
        Tour(view =>
        {
            // Resizing with the view open, since that must work too.
            Player.Run.Send(InputEvent.Resize(new Vector2(1280, 720)));
            Player.Run.Send(InputEvent.Resize(new Vector2(width, height)));
            var areas = view.FindAll(control => control.Name != "Mask").ConvertAll(control => PixelsOf(control.Rect));
            var screen = new Rect(Vector2.Zero, Screen.Size);
            Assert.NotEmpty(areas);
            Assert.All(areas, area => Assert.True(screen.Contains(area.Min) && screen.Contains(area.Max), $"{area}"));
            // An area overlaps itself, so exactly one match means it is clear of the others. This
            // needs areas larger than zero.
            Assert.All(areas, area => Assert.Single(areas, other => Overlap(area, other)));
        });
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        Player.Start();
        Tour(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Player.Run.Frames(100);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Scene and popup stand on both sides so that a failure names the view it happened in.
            Assert.Equal((Player.Scene, Player.Popup, 0), (Player.Scene, Player.Popup, bytes));
        });
    }

    private static Rect PixelsOf(UiRect rect) => Rect.Around(rect.ScreenCentre, rect.Size * rect.Scale.AsVector2());

    /// <summary>
    /// The comparison is strict, so areas that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    /// <summary>Shows each screen and each of its popups at rest, and hands over its controls.</summary>
    private void Tour(Action<List<Control>> inspect)
    {
        foreach (var screen in Screens)
        {
            SceneTransition.Load(screen);
            // Gives the transition time to finish before the controls are gathered.
            Player.Run.Seconds(4);
            inspect(Scenes.FindAll<Control>());
            foreach (var panel in Scenes.FindAll<AnimatedPanel>(includeInactive: true))
            {
                panel.Show();
                Player.Run.Seconds(1);
                // Only the panel's own controls are handed over, since those of the screen behind
                // it would count as overlaps.
                inspect(panel.SceneObject.GetAllInChildren<Control>());
                panel.Hide();
            }
        }
    }
}
