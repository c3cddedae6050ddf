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

    private static string _path = FileName;
    private static bool _hadOne;
    private static int _scenesShown;

    /// <summary>Plays the last start's profile back, if there is one, and records this start's.</summary>
    public static void Begin(string folder)
    {
        _path = Path.Combine(folder, FileName);
        _hadOne = File.Exists(_path);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Told of each scene as it is first shown, this ends the recording with the second.</summary>
    /// <remarks>
    /// While a profile is written, nothing in the process can compile, for some 30 ms. So where there was a profile
    /// already, the new one waits until the transition is over and the main thread has nothing left to compile; a start
    /// that ends before that keeps the last one. A first start writes its own at once, before it goes on, so that a
    /// start that is ended as soon as its menu shows still leaves one behind.
    /// </remarks>
    public static void NoteShown()
    {
        if (++_scenesShown != 2)
            return;
        if (_hadOne)
            _ = EndOnceSettled();
        else
            End();
    }

    private static async Task EndOnceSettled()
    {
        do
            await Wait.NextFrame;
        while (SceneTransition.IsUnderWay);
        await Task.Run(End);
    }

    // On a thread of its own, nothing would hear of a failure unless it is logged.
    private static void End()
    {
        string? failure;
        try
        {
            var before = File.GetLastWriteTimeUtc(_path);
            ProfileOptimization.StartProfile(null);
            failure = WhyNotWritten(before);
        }
        catch (Exception thrown)
        {
            failure = thrown.Message.TrimEnd('.');
        }

        if (failure is null)
            Log.Info($"What the start compiled is noted in {FileName}, for the next start.");
        else
            Log.Warning($"What the start compiled could not be noted for the next start: {failure}.");
    }

    /// <remarks>
    /// The runtime says nothing of a failure to write. A write that the disk cut short leaves it full, and then, to
    /// be safe, a write that just filled it counts as cut short too.
    /// </remarks>
    private static string? WhyNotWritten(DateTime before)
    {
        var written = new FileInfo(_path);
        if (Directory.Exists(_path))
            return $"{_path} is a folder";
        if (!written.Exists || written.LastWriteTimeUtc == before || written.Length == 0)
            return $"{_path} could not be written";
        return new DriveInfo(_path).AvailableFreeSpace == 0 ? "the disk is full" : null;
    }
}
