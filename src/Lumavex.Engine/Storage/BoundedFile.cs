namespace Lumavex.Engine;

/// <summary>Appends to logs so that they cannot fill the disk: a full one replaces its one predecessor.</summary>
public static class BoundedFile
{
    public const long DefaultLimit = 1 << 20;

    public static void Append(string path, string text, long byteLimit = DefaultLimit)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            file.Directory!.Create();
        else if (file.Length >= byteLimit)
            file.MoveTo(Path.ChangeExtension(path, ".old" + file.Extension), overwrite: true);
        File.AppendAllText(path, text);
    }
}
