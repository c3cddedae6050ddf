/*
 * Defines a small Java class out of C# lambdas in a JavaRuntime and uses it through class refs,
 * object refs and listener proxies. Calls run at once, but work posted to a Java thread of the
 * stepped runtime waits until RunPending or the next frame. The tests follow three things through
 * that path: which overload a call picks, how long a handle stays open, and on which thread and in
 * which order posted work runs. One test starts a free-running runtime of its own instead.
 */
using Lumavex.Engine.Java;

namespace Lumavex.Engine.Tests.Java;

public sealed class JavaBridgeTests : IDisposable
{
    private const string Counter = "org.example.Counter";

    private readonly HeadlessRun _run = new();
    private readonly JavaRuntime _java = new(isStepped: true);

    public JavaBridgeTests()
    {
        // The refs are given only a class name and find the runtime through the services, so it
        // has to be registered after the run has started and before the first ref is made.
        Application.Services.Add(_java);
        _java.Define("org.example.Listener");
        // A setter stores its argument under its own name, which is where owner reads it back. The
        // method report answers later from the callback thread, and hands over an array with a
        // null in it to show that both an object and a null get through.
        _java.Define(Counter)
            .Field("count", 0)
            .Setters("setOwner")
            .Constructor((JavaObject self, int start) => self["count"] = start)
            .Static("kind", (int _) => "int")
            .Static("kind", (long _) => "long")
            .Static("kind", (string[] texts) => texts is null ? "null" : $"{texts.Length} texts")
            .Method("owner", (JavaObject self) => self["setOwner"])
            .Method("fail", void (JavaObject _) => throw new IOException("disk full"))
            .Method("report", (JavaObject self, JavaInterfaceProxy listener) =>
                _java.CallbackThread.Post(() => listener.Invoke("onCount", self["count"], new[] { self, null })));
    }

    /// <summary>
    /// Each row pairs a part of the expected message with the call that must cause it. Names are
    /// matched by case, types exactly and without widening, and static members apart from instance
    /// members: kind is not found on an object, nor count on the class.
    /// </summary>
    public static TheoryData<string, Action<JavaObjectRef>> Misuses => new()
    {
        { "no Java class org.example.Missing", _ => new JavaClassRef("org.example.Missing").Dispose() },
        { "no Java class org.example.Typo", counter => counter.Call("report", new Listener("org.example.Typo")) },
        { "no method new(String)", _ => new JavaObjectRef(Counter, "1").Dispose() },
        { "no method Owner()", counter => counter.Call("Owner") },
        { "no method kind(Int32)", counter => counter.Call("kind", 1) },
        { "no method onCount(Int32)", _ => new Listener().Invoke("onCount", 1) },
        { "no method ToString()", _ => new JavaRunnable(() => { }).Invoke("ToString") },
        { "no field total", counter => counter.Get<int>("total") },
        { "no field total", counter => counter.Set("total", 1) },
        { "no field count", _ => new JavaClassRef(Counter).GetStatic<int>("count") },
        { "expected Int64, but Java gave Int32", counter => counter.Get<long>("count") },
        { "cannot be passed", counter => counter.Call("setOwner", DayOfWeek.Monday) },
        { "disk full", counter => counter.Call("fail") },
    };

    /// <summary>
    /// The runtime is disposed first, while the run it is registered with still exists.
    /// </summary>
    public void Dispose()
    {
        _java.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// The rows hold delegates, which xUnit cannot serialize, so they are listed only when the test
    /// runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misuses), DisableDiscoveryEnumeration = true)]
    public void A_call_that_Java_cannot_serve_says_why(string reason, Action<JavaObjectRef> misuse) =>
        Assert.Contains(reason, Assert.Throws<JavaException>(() => misuse(new JavaObjectRef(Counter, 1))).Message);

    [Fact]
    public void Overloads_are_chosen_by_exact_type()
    {
        using var type = new JavaClassRef(Counter);

        Assert.Equal("int", type.CallStatic<string>("kind", 1));
        Assert.Equal("long", type.CallStatic<string>("kind", 1L));
        Assert.Equal("2 texts", type.CallStatic<string>("kind", new[] { "a", "b" }));
        // Null can only mean the String[] overload, as int and long have no null.
        Assert.Equal("null", type.CallStatic<string>("kind", null));
    }

    [Fact]
    public void Each_handle_holds_the_object_on_its_own()
    {
        var first = new JavaObjectRef(Counter, 1);
        Assert.Null(first.Call<JavaObjectRef?>("owner"));
        // The object becomes its own owner, so the call below returns a second handle to the same
        // object.
        first.Call("setOwner", first);
        using var second = first.Call<JavaObjectRef>("owner");
        first.Set("count", 7);

        first.Dispose();
        // Disposing twice must give up only one handle; if it counted twice, the one open handle
        // asserted below would not add up.
        first.Dispose();

        Assert.Throws<ObjectDisposedException>(() => first.Get<int>("count"));
        Assert.Equal(7, second.Get<int>("count"));
        Assert.Equal(1, _java.OpenHandles);
    }

    [Fact]
    public void What_Java_lends_a_listener_is_released_when_the_call_returns_unless_it_is_kept()
    {
        using var counter = new JavaObjectRef(Counter, 3);
        var (passing, keeping) = (new Listener(), new Listener(keeps: true));
        counter.Call("report", passing);
        counter.Call("report", keeping);

        _java.RunPending();

        // One handle is the counter itself and the other is the one the keeping listener holds on
        // to; the handle lent to the passing listener is already closed, so it can be neither read
        // nor kept.
        Assert.Equal([Counter, Counter], _java.DescribeOpenHandles());
        Assert.Throws<ObjectDisposedException>(() => passing.Source!.Get<int>("count"));
        Assert.Throws<ObjectDisposedException>(() => passing.Source!.Keep());
        using var kept = keeping.Source!;
        Assert.Equal(3, kept.Get<int>("count"));
    }

    [Fact]
    public void A_stepped_callback_waits_and_then_comes_from_another_thread()
    {
        var listener = new Listener();
        new JavaObjectRef(Counter, 3).Call("report", listener);
        Assert.Null(listener.Heard);

        _java.RunPending();

        Assert.Equal($"3, {Counter}, True, Java callbacks", listener.Heard);
    }

    [Fact]
    public void Stepped_work_that_waits_for_answers_gets_them_from_their_threads_before_it_goes_on()
    {
        var second = _java.NewThread("second");
        List<string> order = [];
        _java.CallbackThread.Post(() =>
        {
            second.Post(() => order.Add(Thread.CurrentThread.Name!));
            _java.CallbackThread.Post(() => order.Add(Thread.CurrentThread.Name!));
            // This runs on the callback thread, whose own queue still holds an item. That item has
            // to run here, nested in the current one, while the other goes to its own thread.
            _java.RunPending();
            order.Add("went on");
        });

        // A thread that waited for itself would never be done.
        var stepping = new Thread(_java.RunPending) { IsBackground = true };
        // The work runs on a background thread with a time limit, so that a deadlock fails the
        // test and does not hang it.
        stepping.Start();
        Assert.True(stepping.Join(TimeSpan.FromMinutes(1)));
        Assert.Equal(["second", "Java callbacks", "went on"], order);
    }

    [Fact]
    public void Stepped_work_runs_in_posting_order_before_the_next_frame_and_outlives_a_failure()
    {
        List<string> order = [];
        // The nested item joins the queue only when the callback item runs. By then the two UI
        // items below are already waiting, so it comes last, yet still within the same frame.
        _java.CallbackThread.Post(() => _java.UiThread.Post(() => order.Add("nested")));
        _java.UiThread.Post(() => throw new IOException());
        _java.UiThread.Post(() => order.Add(Thread.CurrentThread.Name!));

        Assert.Empty(order);
        _run.Frames();
        Assert.Equal(["Android UI", "nested"], order);
        Assert.IsType<IOException>(Assert.Single(_run.Log.Exceptions));
    }

    [Fact]
    public void A_free_running_thread_needs_no_stepping_and_ends_with_its_runtime()
    {
        var java = new JavaRuntime();
        using var ran = new ManualResetEventSlim();
        Thread? thread = null;
        java.UiThread.Post(() => thread = Thread.CurrentThread);
        // Both items go to one thread in order, so the thread has been noted by the time the event
        // is set.
        java.UiThread.Post(ran.Set);
        Assert.True(ran.Wait(TimeSpan.FromMinutes(1)));

        java.Dispose();
        // If a disposed runtime still ran this, the event would be reset. The thread is joined
        // before the check, so it cannot happen later unnoticed.
        java.UiThread.Post(ran.Reset);

        Assert.True(thread!.Join(TimeSpan.FromMinutes(1)));
        Assert.True(ran.IsSet);
    }

    /// <summary>
    /// Calls are matched to public methods by their Java name, hence the lower-case onCount.
    /// Without Keep, the handle in Source is closed as soon as onCount returns.
    /// </summary>
    private sealed class Listener(string name = "org.example.Listener", bool keeps = false) : JavaInterfaceProxy(name)
    {
        public string? Heard { get; private set; }

        public JavaObjectRef? Source { get; private set; }

        public void onCount(int count, JavaObjectRef?[] sources)
        {
            Heard = $"{count}, {sources[0]}, {sources[1] is null}, {Thread.CurrentThread.Name}";
            Source = keeps ? sources[0]!.Keep() : sources[0];
        }
    }
}
