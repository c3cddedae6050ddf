namespace Lumavex.Desktop.Storage;

/// <summary>What a failure to write means for the player: each kind has its own remedy.</summary>
internal enum DiskRefusal
{
    /// <summary>Neither room for more bytes nor for another file, or the user's quota is spent.</summary>
    Full,

    /// <summary>No permission, or a disk that is mounted read-only.</summary>
    Denied,

    Other,
}

internal static class DiskRefusals
{
    private static readonly int[] FullCodes = OperatingSystem.IsWindows()
        ? [unchecked((int)0x80070070), unchecked((int)0x80070027), unchecked((int)0x8007050F)]
        : [28, OperatingSystem.IsLinux() ? 122 : 69];

    private static readonly int ReadOnlyDiskCode = OperatingSystem.IsWindows() ? unchecked((int)0x80070013) : 30;

    /// <summary>A system error on Unix, or a Windows error as an HRESULT, stands in an I/O failure's code.</summary>
    public static DiskRefusal Of(Exception failure) => failure switch
    {
        UnauthorizedAccessException => DiskRefusal.Denied,
        IOException { HResult: var code } when FullCodes.Contains(code) => DiskRefusal.Full,
        IOException { HResult: var code } when code == ReadOnlyDiskCode => DiskRefusal.Denied,
        _ => DiskRefusal.Other,
    };

    /// <returns>
    /// The file that stands where the folder or one of the folders around it should be, if there is one.
    /// </returns>
    public static string? FileInTheWayOf(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (Path.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>The failure's own words, to end a sentence with.</summary>
    public static string Words(Exception failure) => failure.Message.TrimEnd('.', ' ');
}
