using System.Runtime.CompilerServices;

namespace Orvane.Publishing.Channels;

/// <summary>A typed face for one Java object, which it releases when it is disposed.</summary>
/// <remarks>
/// A wrapper that a listener hands to its handlers lives for that callback only, like the Java object it wraps: a
/// handler that holds on to it calls <see cref="Keep"/>, and then owns it.
/// </remarks>
public abstract class JavaObjectWrapper : IDisposable
{
    private readonly JavaObjectRef? _handle;
    private bool _isKept;

    private protected JavaObjectWrapper(JavaObjectRef? handle) => _handle = handle;

    internal JavaObjectRef Handle =>
        _handle ?? throw new InvalidOperationException($"This {GetType().Name} wraps no Java object.");

    /// <summary>Holds on to a wrapper that a callback handed over beyond that callback.</summary>
    public void Keep()
    {
        _handle?.Keep();
        _isKept = true;
    }

    public void Dispose()
    {
        _handle?.Dispose();
        GC.SuppressFinalize(this);
    }

    public override string ToString() => _handle?.ToString() ?? "";

    /// <summary>For a wrapper that a listener made itself for one callback: releases it unless a handler kept it.</summary>
    internal void EndLoan()
    {
        if (!_isKept)
            Dispose();
    }

    /// <summary>Calls the Java method that has the caller's name.</summary>
    private protected void Forward(object?[]? args = null, [CallerMemberName] string method = "") =>
        Handle.Call(method, args ?? []);

    /// <inheritdoc cref="Forward"/>
    private protected T Forward<T>(object?[]? args = null, [CallerMemberName] string method = "") =>
        Handle.Call<T>(method, args ?? []);
}
