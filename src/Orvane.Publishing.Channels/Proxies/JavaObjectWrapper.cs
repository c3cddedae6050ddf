using System.Runtime.CompilerServices;

namespace Orvane.Publishing.Channels;

/// <summary>A typed face for one Java object.</summary>
public abstract class JavaObjectWrapper
{
    private readonly JavaObjectRef? _handle;

    private protected JavaObjectWrapper(JavaObjectRef? handle) => _handle = handle;

    internal JavaObjectRef Handle =>
        _handle ?? throw new InvalidOperationException($"This {GetType().Name} wraps no Java object.");

    public override string ToString() => _handle?.ToString() ?? "";

    /// <summary>Calls the Java method that has the caller's name.</summary>
    private protected void Forward(object?[]? args = null, [CallerMemberName] string method = "") =>
        Handle.Call(method, args ?? []);

    /// <inheritdoc cref="Forward"/>
    private protected T Forward<T>(object?[]? args = null, [CallerMemberName] string method = "") =>
        Handle.Call<T>(method, args ?? []);
}
