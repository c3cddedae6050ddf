/*
 * Gives each parameter count its own typed Invoke over the untyped call in LinkedMethod. An Invoke
 * packs its arguments, in order, into an object array and passes it to Call, which finds the
 * method on first use, runs it and casts the result. The type arguments also serve as the
 * signature: the base class reads them back by reflection and binds only to a method with exactly
 * those parameter types and, last, that result type.
 */
namespace TarnCore.Observers;

/// <inheritdoc/>
public sealed class LinkedMethod<TResult> : LinkedMethod
{
    /// <summary>
    /// With TResult as the whole signature, only a parameterless method returning exactly TResult
    /// matches.
    /// </summary>
    public TResult? Invoke() => Call<TResult>([]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, TResult> : LinkedMethod
{
    /// <summary>
    /// Example: LinkedMethod&lt;int, string&gt; needs a method that takes one int and returns
    /// string; Invoke(5) boxes the 5 into a one-element array.
    /// </summary>
    public TResult? Invoke(T1 p1) => Call<TResult>([p1]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2) => Call<TResult>([p1, p2]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2, T3 p3) => Call<TResult>([p1, p2, p3]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, T4, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2, T3 p3, T4 p4) => Call<TResult>([p1, p2, p3, p4]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, T4, T5, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5) => Call<TResult>([p1, p2, p3, p4, p5]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, T4, T5, T6, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6) => Call<TResult>([p1, p2, p3, p4, p5, p6]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, T4, T5, T6, T7, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7) =>
        Call<TResult>([p1, p2, p3, p4, p5, p6, p7]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, T4, T5, T6, T7, T8, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8) =>
        Call<TResult>([p1, p2, p3, p4, p5, p6, p7, p8]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, T4, T5, T6, T7, T8, T9, TResult> : LinkedMethod
{
    public TResult? Invoke(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8, T9 p9) =>
        Call<TResult>([p1, p2, p3, p4, p5, p6, p7, p8, p9]);
}

/// <inheritdoc/>
public sealed class LinkedMethod<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, TResult> : LinkedMethod
{
    /// <summary>
    /// TResult is unconstrained, so for a value type the result is not nullable: a failed call of
    /// an int form gives 0, just like a method that returned 0.
    /// </summary>
    public TResult? Invoke(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, T6 p6, T7 p7, T8 p8, T9 p9, T10 p10) =>
        Call<TResult>([p1, p2, p3, p4, p5, p6, p7, p8, p9, p10]);
}
