using Lumavex.Engine.Java;

namespace Orvane.Publishing;

/// <summary>The publishing layer's ways to Android's activity, context and UI thread.</summary>
public static partial class PubUtils
{
    private static readonly RunLocal<JavaObjectRef> _javaHandler = new(CreateMainHandler);

    /// <summary>Gives a new handle, which the caller owns.</summary>
    public static JavaObjectRef GetCurrentActivity()
    {
        using var player = new JavaClassRef(AndroidFramework.PlayerClass);
        return player.GetStatic<JavaObjectRef>(AndroidFramework.CurrentActivity);
    }

    /// <summary>Gives a new handle, which the caller owns.</summary>
    public static JavaObjectRef GetApplicationContext()
    {
        using var activity = GetCurrentActivity();
        return activity.Call<JavaObjectRef>("getApplicationContext");
    }

    /// <summary>Posts to Android's UI thread, which is not the game's main thread.</summary>
    public static void RunOnAndroidMainThread(JavaRunnable? runnable)
    {
        if (runnable is not null)
            _javaHandler.Value.Call("post", runnable);
    }

    private static JavaObjectRef CreateMainHandler()
    {
        using var looperClass = new JavaClassRef("android.os.Looper");
        using var mainLooper = looperClass.CallStatic<JavaObjectRef>("getMainLooper");
        return new JavaObjectRef("android.os.Handler", mainLooper);
    }
}
