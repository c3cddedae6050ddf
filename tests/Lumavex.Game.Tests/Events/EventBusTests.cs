/*
 * Exercises the event bus by name: listeners added in code, a listener component in a scene, and
 * keyed actions that run each frame. What is heard goes into one list, whose contents and order
 * the tests compare.
 */
namespace Lumavex.Game.Tests;

public sealed class EventBusTests : IDisposable
{
    private readonly HeadlessRun _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_raise_reaches_those_registered_at_its_start_whatever_they_do()
    {
        WEventHandle? third = null;
        // The lambda reads the variable when it is called, by which time the third listener is
        // registered. It is removed during the raise, yet still hears that raise and misses the
        // next.
        WEventSystem.AddListener("E", _ => third.RemoveListener());
        WEventSystem.AddListener("E", _ => throw new InvalidOperationException("broken"));
        third = WEventSystem.AddListener("E", data => _heard.Add($"{data.TryGetInt("n", out var n)} {n}"));

        var sent = WEventSystem.Trigger("E", data => data.SetInt("n", 7));
        Assert.StartsWith("事件E触发失败！System.InvalidOperationException: broken", Assert.Single(_game.Log.Errors));
        WEventSystem.Trigger("E");

        Assert.Equal(["True 7"], _heard);
        // The value was stored as an int, so asking for a float fails and gives 0.
        Assert.Equal((false, 0f), (sent.TryGetFloat("n", out var asFloat), asFloat));
    }

    [Fact]
    public void A_scene_listener_hears_until_it_is_destroyed()
    {
        var listener = new SceneObject("Listener").Add(new WEventListener { EventName = "E" });
        listener.OnTrigger.AddListener(_ => _heard.Add("heard"));

        WEventSystem.Trigger("E");
        listener.SceneObject.Destroy();
        // The second trigger comes only after a frame, which lets the destruction finish.
        _game.Frames();
        WEventSystem.Trigger("E");

        Assert.Single(_heard);
    }

    [Fact]
    public void A_key_has_one_action_per_frame_across_scene_loads()
    {
        WEventSystem.initialize();
        WEventSystem.AddUpdate("a", () => _heard.Add("replaced"));
        WEventSystem.AddUpdate("b", () => _heard.Add("b"));
        WEventSystem.AddUpdate("a", () => _heard.Add("a"));

        Scenes.Load("Empty");
        _game.Frames();
        WEventSystem.RemoveUpdate("b");
        _game.Frames();

        // Adding "a" again replaced its action and put it behind "b"; both outlived the scene
        // load.
        Assert.Equal(["b", "a", "a"], _heard);
    }
}
