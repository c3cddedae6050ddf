using Lumavex.Engine.Java;
using Lumavex.Engine.UI;
using Microsoft.Extensions.Time.Testing;

namespace Lumavex.Headless;

/// <summary>A run without a window, on a clock that moves only when told to, for tests and tools.</summary>
/// <remarks>Awaits resume inside frames, so the code that drives it must be synchronous.</remarks>
public sealed class HeadlessRun : IDisposable
{
    /// <summary>Starts in an empty scene named "Empty".</summary>
    public HeadlessRun()
        : this(() => { })
    {
    }

    /// <summary>Starts in the scene that <paramref name="build"/> makes.</summary>
    public HeadlessRun(Action build)
        : this(new Host { Scenes = new SceneCatalog().Add("Empty", build), Verbose = true })
    {
    }

    /// <summary>Replaces the host's log, and its clock unless that is a manual one already.</summary>
    public HeadlessRun(Host host)
    {
        Clock = host.Clock as FakeTimeProvider
            ?? new FakeTimeProvider(new DateTimeOffset(2030, 1, 15, 12, 0, 0, TimeSpan.Zero));
        Run = new Run(host with { Clock = Clock, Log = Log });
    }

    public Run Run { get; }

    public FakeTimeProvider Clock { get; }

    public RecordedLog Log { get; } = new();

    /// <summary>By default each frame holds exactly one physics step.</summary>
    public TimeSpan FrameDuration { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>A stepped <see cref="JavaRuntime"/> among the services catches up before each frame.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(FrameDuration);
            Application.Services.Find<JavaRuntime>()?.RunPending();
            Run.Frame();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameDuration.TotalSeconds - 1e-6));

    /// <exception cref="TimeoutException">The condition still fails after that long on the manual clock.</exception>
    public void Until(Func<bool> condition, double limitSeconds = 30)
    {
        for (var end = GameTime.RealTime + limitSeconds; !condition(); Frames())
        {
            if (GameTime.RealTime > end)
                throw new TimeoutException($"Still waiting after {limitSeconds} s. {string.Join('\n', Log.Errors)}");
        }
    }

    public void Press(Key key)
    {
        Send(InputEvent.Keyboard(key, isDown: true));
        Send(InputEvent.Keyboard(key, isDown: false));
    }

    public void Click(Vector2 pixel)
    {
        Send(InputEvent.Mouse(MouseButton.Left, isDown: true, pixel));
        Send(InputEvent.Mouse(MouseButton.Left, isDown: false, pixel));
    }

    /// <summary>Clicks where a UI object is, so whatever covers it gets the click instead.</summary>
    public void Click(Component onUiObject) => Click(((UiRect)onUiObject.Transform).ScreenCentre);

    /// <summary>Presses at the first point, moves through the others, one a frame, and releases.</summary>
    public void Drag(params ReadOnlySpan<Vector2> pixels)
    {
        Send(InputEvent.Mouse(MouseButton.Left, isDown: true, pixels[0]));
        foreach (var pixel in pixels[1..])
            Send(InputEvent.MouseMove(pixel));
        Send(InputEvent.Mouse(MouseButton.Left, isDown: false, pixels[^1]));
    }

    /// <summary>Posts one event and plays the frame that takes it.</summary>
    public void Send(InputEvent inputEvent)
    {
        Run.Post(inputEvent);
        Frames();
    }

    public void Dispose() => Run.Dispose();
}
