/*
 * Gives a new runtime one application, one activity, a main looper with its handlers, and small
 * list and URI classes. Define runs inside the runtime's constructor, and only after the UI thread
 * exists, because the looper stores that thread as its State. A handler copies the thread from the
 * looper it is given, so runnables reach the UI thread through either a handler or the activity.
 */
namespace Lumavex.Engine.Java;

/// <summary>
/// The few classes of Android and of Java's library that every <see cref="JavaRuntime"/> starts with.
/// </summary>
public static class AndroidFramework
{
    /// <summary>The engine's own class, whose static field <see cref="CurrentActivity"/> holds the activity.</summary>
    public const string PlayerClass = "com.lumavex.engine.Player";

    public const string CurrentActivity = "currentActivity";

    internal static void Define(JavaRuntime java)
    {
        // A proxy passes as an argument only if its interface is a known class, so without this
        // entry handing over a JavaRunnable would throw.
        java.Define(JavaRunnable.JavaName);
        DefineActivity(java);
        DefineMainLooper(java);
        DefineValues(java);
    }

    private static void DefineActivity(JavaRuntime java)
    {
        var application = java.Define("android.app.Application").New();
        var activity = java.Define("android.app.Activity")
            .Method("getApplication", (JavaObject _) => application)
            .Method("getApplicationContext", (JavaObject _) => application)
            .Method("runOnUiThread", (JavaObject _, JavaRunnable runnable) =>
            {
                // On the UI thread the runnable finishes before the call returns; from elsewhere
                // it is queued, and on a stepped runtime it waits for RunPending.
                if (java.UiThread.IsCurrent)
                    runnable.run();
                else
                    java.UiThread.Post(runnable.run);
            })
            .New();
        java.Define(PlayerClass).StaticField(CurrentActivity, activity);
    }

    private static void DefineMainLooper(JavaRuntime java)
    {
        var looper = java.Define("android.os.Looper");
        var mainLooper = looper.New(java.UiThread);
        looper.Static("getMainLooper", () => mainLooper);

        // Unlike runOnUiThread, post queues the runnable even when called on the looper's own
        // thread.
        java.Define("android.os.Handler")
            .Constructor((JavaObject self, JavaObject onLooper) => self.State = (JavaThread)onLooper.State!)
            .Method("post", (JavaObject self, JavaRunnable runnable) =>
            {
                ((JavaThread)self.State!).Post(runnable.run);
                return true;
            });
    }

    private static void DefineValues(JavaRuntime java)
    {
        // Creating the list on first use also serves objects made with New, which runs no
        // constructor.
        static List<object?> Items(JavaObject list) => (List<object?>)(list.State ??= new List<object?>());

        java.Define("java.util.ArrayList")
            .Constructor((JavaObject self) => Items(self))
            .Method("size", (JavaObject self) => Items(self).Count)
            .Method("get", (JavaObject self, int index) => Items(self)[index])
            .Method("add", (JavaObject self, object? item) =>
            {
                Items(self).Add(item);
                return true;
            });

        var uri = java.Define("android.net.Uri");
        uri.Static("parse", (string text) => uri.New(text)).Method("toString", (JavaObject self) => self.State);
    }
}
