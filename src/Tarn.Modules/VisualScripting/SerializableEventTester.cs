/*
 * Logs the wired calls of the event on this component's object, and swaps single arguments of its
 * first call. Both setters end in SetFirstCallArgument, which replaces the whole call through
 * Rewire instead of changing an argument in place. TypeOf reads an argument's kind and DefaultOf
 * builds a fresh argument for a kind. The event is looked up again at each use and is not kept
 * here.
 */
namespace Tarn.Modules;

/// <summary>What an argument of a wired call holds.</summary>
public enum WiredArgumentType
{
    None,
    Bool,
    Int,
    Float,
    String,
    Vector2,
    Vector3,
    Object,

    /// <summary>One of the event's own arguments.</summary>
    Parameter,
}

/// <summary>A debugging aid that shows and edits the wired calls of the event holder on its object.</summary>
public class SerializableEventTester : Component
{
    private WiredEventBase HeldEvent => Require<WiredEventHolder>().Event;

    public void SayHi() => Log.Info("Hi");

    public void ShowSerializableEventParametersDetail()
    {
        Log.Info("SerializableEvent Parameters: ");
        foreach (var call in HeldEvent.Calls)
        {
            Log.Info("PersistentCall: ");
            foreach (var argument in call.Arguments)
            {
                Log.Info("PersistentArgument: ");
                Log.Info($"Type: {TypeOf(argument)}");
                // The event argument's index wins over a constant: index 2 prints 2, a constant 7
                // prints 7, and a constant true prints 0.
                Log.Info($"Int: {argument.EventArgumentIndex ?? argument.Value as int? ?? 0}");
                // A Type held as a constant prints its full name, although TypeOf reports it as
                // Object.
                Log.Info($"String: {(argument.Value as Type)?.AssemblyQualifiedName ?? argument.Value as string}");
                Log.Info($"Object: {argument.Value as EngineObject}");
            }
        }
    }

    /// <summary>An argument that changes its type starts from that type's default.</summary>
    public void SetFirstPersistentCallArgType(int argumentIndex, WiredArgumentType type)
    {
        // An argument already of that type keeps its value: an Int of 7 stays 7, but becomes 0f
        // when set to Float.
        if (TypeOf(HeldEvent.Calls[0].Arguments[argumentIndex]) != type)
            SetFirstCallArgument(argumentIndex, DefaultOf(type));
    }

    /// <summary>
    /// Replaces the argument without comparing types, so a parameter can be given another number.
    /// </summary>
    public void SetFirstPersistentCallArgTypeAsParameter(int argumentIndex, int parameterNumber) =>
        SetFirstCallArgument(argumentIndex, new WiredArgument(typeof(object), parameterNumber));

    // Only shows that a call can be built in code; it is wired to nothing.
    protected override void WhenCreated() => _ = new WiredCall(this, ((Action)SayHi).Method);

    /// <summary>
    /// The index is tested first, so an argument taken from the event is a Parameter whatever its
    /// Value holds.
    /// </summary>
    private static WiredArgumentType TypeOf(WiredArgument argument) => argument.Value switch
    {
        _ when argument.EventArgumentIndex is not null => WiredArgumentType.Parameter,
        null => WiredArgumentType.None,
        bool => WiredArgumentType.Bool,
        int => WiredArgumentType.Int,
        float => WiredArgumentType.Float,
        string => WiredArgumentType.String,
        Vector2 => WiredArgumentType.Vector2,
        Vector3 => WiredArgumentType.Vector3,
        _ => WiredArgumentType.Object,
    };

    /// <summary>
    /// None and Object both start from null, which TypeOf reads back as None.
    /// </summary>
    private static WiredArgument DefaultOf(WiredArgumentType type) => type switch
    {
        WiredArgumentType.Parameter => WiredArgument.FromEvent(0),
        WiredArgumentType.Bool => WiredArgument.Constant(false),
        WiredArgumentType.Int => WiredArgument.Constant(0),
        WiredArgumentType.Float => WiredArgument.Constant(0f),
        WiredArgumentType.String => WiredArgument.Constant(""),
        WiredArgumentType.Vector2 => WiredArgument.Constant(Vector2.Zero),
        WiredArgumentType.Vector3 => WiredArgument.Constant(Vector3.Zero),
        _ => WiredArgument.Constant(null),
    };

    private void SetFirstCallArgument(int index, WiredArgument argument)
    {
        var call = HeldEvent.Calls[0];
        WiredArgument[] arguments = [.. call.Arguments];
        // An index out of range throws here, before Rewire, and leaves the event as it was.
        arguments[index] = argument;
        HeldEvent.Rewire(call, new WiredCall(call.Target, call.Method, arguments));
    }
}
