namespace Lumavex.Engine;

/// <summary>Writes files so that a crash, a kill or a full disk leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var sidePath = path + ".new";
        using (var side = File.OpenHandle(sidePath, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(side, content, fileOffset: 0);

            // Otherwise a power cut could leave the rename on the disk without the content.
            RandomAccess.FlushToDisk(side);
        }
        File.Move(sidePath, path, overwrite: true);
    }
}
