namespace Lumavex.Engine;

/// <summary>Writes files so that a crash, a kill or a full disk leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var sidePath = SidePath(path);
        using (var side = File.OpenHandle(sidePath, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(side, content, fileOffset: 0);

            // Otherwise a power cut could leave the rename on the disk without the content.
            RandomAccess.FlushToDisk(side);
        }
        File.Move(sidePath, path, overwrite: true);
    }

    /// <summary>Where the next content of the file is written before it takes the file's place.</summary>
    public static string SidePath(string path) => path + ".new";
}
