using System.Collections.Concurrent;

namespace Lumavex.Engine.Java;

/// <summary>
/// An object as the Java side sees it. The program only ever holds a <see cref="JavaObjectRef"/> to it.
/// </summary>
public sealed class JavaObject
{
    private readonly ConcurrentDictionary<string, object?> _fields = new();

    internal JavaObject(JavaClass type) => Class = type;

    public JavaClass Class { get; }

    /// <summary>Whatever the class's bodies want to keep out of the program's reach.</summary>
    public object? State { get; set; }

    /// <summary>A field that the class defines.</summary>
    public object? this[string field]
    {
        get => _fields.TryGetValue(field, out var value) ? value : Class.InitialValue(field);
        set
        {
            // Reading first is what makes a misspelt name fail.
            Class.InitialValue(field);
            _fields[field] = value;
        }
    }

    public object? Call(string method, params object?[]? args) => Class.Call(this, method, JavaValues.Arguments(args));

    public override string ToString() => Class.Name;
}
