namespace Orvane.Publishing.Channels;

/// <summary>The Java idioms that recur in every vendor's SDK, each releasing the handles it needs on the way.</summary>
internal static class JavaCalls
{
    public static JavaObjectRef GetInstance(string className)
    {
        using var type = new JavaClassRef(className);
        return type.CallStatic<JavaObjectRef>("getInstance");
    }

    /// <summary>Calls a static method whose first parameter is the current activity.</summary>
    public static void CallStaticWithActivity(this JavaClassRef type, string method, params object?[] args)
    {
        using var activity = PubUtils.GetCurrentActivity();
        type.CallStatic(method, [activity, .. args]);
    }

    /// <summary>Makes one call of a builder's chain, which takes this link's handle and gives the next.</summary>
    public static JavaObjectRef With(this JavaObjectRef builder, string setter, object? value)
    {
        // A setter that returns nothing leaves the chain on the same builder.
        if (builder.Call<JavaObjectRef?>(setter, [value]) is not { } next)
            return builder;
        builder.Dispose();
        return next;
    }

    /// <summary>Ends a builder's chain.</summary>
    public static JavaObjectRef Build(this JavaObjectRef builder)
    {
        using (builder)
            return builder.Call<JavaObjectRef>("build");
    }

    public static void RunOnUiThread(Action work)
    {
        using var activity = PubUtils.GetCurrentActivity();
        activity.Call("runOnUiThread", new JavaRunnable(work));
    }
}
