using System.Collections.Concurrent;
using System.Reflection;

namespace Lumavex.Engine.Java;

/// <summary>
/// The Java side of a class, defined member by member. Whatever is not defined fails when it is used.
/// </summary>
/// <remarks>
/// A body is a lambda whose parameter types are the member's signature: <see cref="JavaObject"/> for an object,
/// <see cref="JavaInterfaceProxy"/> for a listener or a runnable. Constructors and methods take the object first. Of
/// the bodies that fit a call, the one defined last runs.
/// <code>
/// java.Define("org.example.Counter")
///     .Field("count", 0)
///     .Constructor((JavaObject self, int start) => self["count"] = start)
///     .Method("report", (JavaObject self, JavaInterfaceProxy listener) =>
///         java.CallbackThread.Post(() => listener.Invoke("onCount", self["count"])));
/// </code>
/// </remarks>
public sealed class JavaClass
{
    private const string ConstructorName = "new";

    private readonly ConcurrentDictionary<(string Name, bool IsStatic), Delegate[]> _bodies = new();
    private readonly ConcurrentDictionary<string, object?> _fields = new();
    private readonly ConcurrentDictionary<string, object?> _staticFields = new();

    internal JavaClass(string name, JavaRuntime runtime) => (Name, Runtime) = (name, runtime);

    public string Name { get; }

    internal JavaRuntime Runtime { get; }

    /// <summary>Without a body, defines the constructor that takes nothing.</summary>
    public JavaClass Constructor(Delegate? body = null) => Method(ConstructorName, body ?? ((JavaObject _) => { }));

    public JavaClass Method(string name, Delegate body) => Add(name, isStatic: false, body);

    public JavaClass Static(string name, Delegate body) => Add(name, isStatic: true, body);

    /// <summary>
    /// A builder's methods: each keeps its one argument in a field of its own name and returns the object.
    /// </summary>
    public JavaClass Setters(params string[] names)
    {
        foreach (var name in names)
        {
            Field(name).Method(name, (JavaObject self, object? value) =>
            {
                self[name] = value;
                return self;
            });
        }
        return this;
    }

    public JavaClass Field(string name, object? initialValue = null)
    {
        _fields[name] = initialValue;
        return this;
    }

    public JavaClass StaticField(string name, object? value)
    {
        _staticFields[name] = value;
        return this;
    }

    /// <summary>Makes an object without a constructor, for the Java side to hand out.</summary>
    public JavaObject New(object? state = null) => new(this) { State = state };

    public object? GetStatic(string field) => Read(_staticFields, field);

    internal object? InitialValue(string field) => Read(_fields, field);

    internal JavaObject Construct(object?[] args)
    {
        var target = New();
        Call(target, ConstructorName, args);
        return target;
    }

    internal object? CallStatic(string method, object?[] args) => Call(null, method, args);

    internal object? Call(JavaObject? target, string method, object?[] args)
    {
        object?[] values = target is null ? args : [target, .. args];
        var body = Array.FindLast(_bodies.GetValueOrDefault((method, target is null), []), each => Takes(each, values))
            ?? throw new JavaException($"{Name} has no method {JavaValues.Signature(method, args)}.");

        Runtime.Announce(new JavaCall(this, target, method, args));
        try
        {
            return body.DynamicInvoke(values);
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
        {
            throw new JavaException($"{Name}.{method} threw: {failure.Message}", failure);
        }
    }

    private static bool Takes(Delegate body, object?[] values)
    {
        var slots = body.GetType().GetMethod(nameof(Action.Invoke))!.GetParameters();
        return slots.Length == values.Length
            && slots.All(slot => JavaValues.Fits(values[slot.Position], slot.ParameterType));
    }

    private JavaClass Add(string name, bool isStatic, Delegate body)
    {
        _bodies.AddOrUpdate((name, isStatic), [body], (_, earlier) => [.. earlier, body]);
        return this;
    }

    private object? Read(ConcurrentDictionary<string, object?> fields, string field) =>
        fields.TryGetValue(field, out var value) ? value : throw new JavaException($"{Name} has no field {field}.");
}
