namespace Orvane.Publishing.Channels.Tests;

/// <summary>
/// Stands in for a vendor's SDK: it knows only the names that a test gives it, writes down each call, and calls
/// listeners back by name from a Java thread.
/// </summary>
public sealed class ScriptedJava
{
    public const string CallbackThread = "Java callbacks";
    public const string SecondCallbackThread = "Java callbacks 2";

    private static readonly Delegate[] EmptyBodies =
    [
        (object? a) => { },
        (object? a, object? b) => { },
        (object? a, object? b, object? c) => { },
        (object? a, object? b, object? c, object? d) => { },
        (object? a, object? b, object? c, object? d, object? e) => { },
        (object? a, object? b, object? c, object? d, object? e, object? f) => { },
        (object? a, object? b, object? c, object? d, object? e, object? f, object? g) => { },
    ];

    private readonly List<string> _calls = [];
    private readonly Dictionary<string, JavaInterfaceProxy> _listeners = [];
    private readonly Dictionary<string, JavaObject> _constructed = [];
    private int _heldAnswers;

    public ScriptedJava()
    {
        Runtime.Calling += Record;
        Views = new ScriptedViews(Runtime);
        SecondThread = Runtime.NewThread(SecondCallbackThread);
    }

    public JavaRuntime Runtime { get; } = new(isStepped: true);

    /// <summary>Another thread from which the SDK answers, so that two answers can overtake each other.</summary>
    public JavaThread SecondThread { get; }

    public ScriptedViews Views { get; }

    /// <summary>The class's methods, "new" among them if it is listed, take any arguments and do nothing.</summary>
    public JavaClass Class(string name, params string[] methods) => Define(name, methods, Runtime.Define(name).Method);

    public JavaClass Statics(string name, params string[] methods) =>
        Define(name, methods, Runtime.Define(name).Static);

    public void Singleton(string name, string getter, params string[] methods) =>
        Class(name, methods).Static(getter, () => New(name));

    /// <summary>Defines the nested class Builder of a product.</summary>
    public void Builder(string product, params string[] setters) => Class(product + "$Builder", "new")
        .Setters(setters)
        .Method("build", (JavaObject _) => New(product));

    public void Interfaces(params string[] names) => Array.ForEach(names, name => Runtime.Define(name));

    public JavaObject New(string className) => Runtime.Define(className).New();

    public JavaObject Last(string shortClassName) => _constructed[shortClassName];

    public JavaInterfaceProxy Listener(string shortInterfaceName) => _listeners[shortInterfaceName];

    /// <summary>Calls back the listener of that interface which was handed over last.</summary>
    public void Raise(string shortInterfaceName, string method, params object?[]? args) =>
        Raise(Listener(shortInterfaceName), method, args);

    public void Raise(JavaInterfaceProxy listener, string method, params object?[]? args) =>
        OnCallbackThread(() => listener.Invoke(method, args));

    public void OnCallbackThread(Action work)
    {
        Runtime.CallbackThread.Post(work);
        if (_heldAnswers == 0)
            Runtime.RunPending();
    }

    /// <summary>
    /// Gives the answers made inside one after another, and only then runs what they set off: so each answer comes
    /// before the work that the answers and calls before it have queued on other threads.
    /// </summary>
    public void InQuickSuccession(Action answers)
    {
        _heldAnswers++;
        try
        {
            answers();
        }
        finally
        {
            _heldAnswers--;
        }
        Runtime.RunPending();
    }

    /// <summary>
    /// Runs the work on the second thread and waits for it: called from inside a Java method, the answer then comes
    /// before the call that asked for it has returned.
    /// </summary>
    public void OnSecondThread(Action work)
    {
        SecondThread.Post(work);
        Runtime.RunPending();
    }

    /// <summary>The calls into the SDK since the last time, with packages left out.</summary>
    public List<string> TakeCalls()
    {
        Runtime.RunPending();
        List<string> calls = [.. _calls];
        _calls.Clear();
        return calls;
    }

    /// <summary>What the program holds on to, by short class name: a class as "class" and its name.</summary>
    public List<string> OpenHandles()
    {
        Runtime.RunPending();
        return [.. Runtime.DescribeOpenHandles().Select(Short).Order(StringComparer.Ordinal)];
    }

    private static string Short(string name) =>
        (name.StartsWith("class ", StringComparison.Ordinal) ? "class " : "") + name[(name.LastIndexOf('.') + 1)..];

    private static string Text(object? value) => value switch
    {
        null => "null",
        string text => $"'{text}'",
        long number => $"{number}L",
        _ => Short(value.ToString()!),
    };

    private JavaClass Define(string className, string[] methods, Func<string, Delegate, JavaClass> define)
    {
        foreach (var method in methods)
            Array.ForEach(EmptyBodies, body => define(method, body));
        return Runtime.Define(className);
    }

    private void Record(JavaCall call)
    {
        foreach (var listener in call.Arguments.OfType<JavaInterfaceProxy>())
            _listeners[Short(listener.InterfaceName)] = listener;
        if (call is { Method: "new", Target: { } target })
            _constructed[Short(call.Class.Name)] = target;
        if (call.Class.Name.StartsWith("com.", StringComparison.Ordinal))
            _calls.Add($"{Short(call.Class.Name)}.{call.Method}({string.Join(", ", call.Arguments.Select(Text))})");
    }
}
