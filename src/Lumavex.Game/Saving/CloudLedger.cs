using System.IO.Hashing;
using System.Text;

namespace Lumavex.Game;

/// <summary>
/// Remembers which record texts this installation may have left in the cloud: the one last known to be there, and
/// each handed over since. Finding one of them there means that the cloud has nothing that the local record lacks.
/// </summary>
/// <remarks>It sits in the preferences beside the record, so the two always reach the disk in the same write.</remarks>
internal static class CloudLedger
{
    private const string Key = "PlayerDataSaveCloudLedger";

    private static string[] Entries
    {
        get => Preferences.GetString(Key).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        set => Preferences.SetString(Key, string.Join(' ', value));
    }

    public static bool Knows(string text) => Entries.Contains(Fingerprint(text));

    public static void NoteLoaded(string text) => Entries = [Fingerprint(text)];

    /// <summary>Noted before the upload, since one that is cut off or seems to fail may still land.</summary>
    public static void NoteHandedOver(string text) => Entries = [.. Entries, Fingerprint(text)];

    /// <summary>Uploads land in order, so nothing handed over before this text can be in the cloud any more.</summary>
    public static void NoteArrived(string text)
    {
        var entries = Entries;
        Entries = entries[Math.Max(0, Array.IndexOf(entries, Fingerprint(text)))..];
    }

    private static string Fingerprint(string text) =>
        Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(text)));
}
