using System.Runtime;

namespace Lumavex.Desktop;

/// <summary>
/// Has the runtime note which methods the start compiles, so that the next start compiles them on other threads,
/// ahead of the main thread's need for them.
/// </summary>
/// <remarks>
/// The precompiled code cannot hold generic code over the framework's own types, and compiling it was a good part of
/// the start's frames. A profile that is missing, out of date or damaged is simply passed over by the runtime.
/// </remarks>
internal static class StartProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Plays the last start's profile back, if there is one, and records this start's.</summary>
    public static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// Ends the recording once the first scene after the first one is built, and writes it on another thread while that
    /// scene's first frame is drawn. Later would have been more complete, but then a start that is ended as soon as its
    /// menu shows would never get it written.
    /// </summary>
    public static void EndAfterFirstChange()
    {
        Scenes.SceneLoaded += Note;

        static void Note(Scene scene, SceneLoadMode mode)
        {
            if (mode != SceneLoadMode.Single)
                return;
            Scenes.SceneLoaded -= Note;

            _ = Task.Run(End);
        }
    }

    // On a thread of its own, where nothing would hear of a failure unless it is logged.
    private static void End()
    {
        try
        {
            ProfileOptimization.StartProfile(null);
        }
        catch (Exception failure)
        {
            Log.Warning($"What the start compiled could not be noted for the next start: {failure.Message}");
            return;
        }
        Log.Info($"What the start compiled is noted in {FileName}, for the next start.");
    }
}
