using System.IO.Hashing;
using System.Text;

namespace Lumavex.Game;

/// <summary>
/// Remembers which record texts this installation may have left in the cloud: the one last known to be there, and
/// each sent since, unless the cloud turned it away. Finding one of them there means that the cloud has nothing that
/// the local record lacks.
/// </summary>
/// <remarks>
/// It sits in the preferences beside the record, and a note reaches the disk with the frame that starts its attempt. A
/// crash that loses the note loses that frame's record too, so what landed is at least as new as the record on disk,
/// and the start-up rightly takes it.
/// </remarks>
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

    /// <summary>Noted before each attempt to send it, since one that is cut off or seems to fail may land.</summary>
    public static void NoteSending(string text) => Entries = [.. Entries, Fingerprint(text)];

    /// <summary>
    /// The last attempt to send the text cannot have landed. Without this, a cloud that keeps refusing would make the
    /// ledger grow by one at every save.
    /// </summary>
    public static void NoteRefused(string text)
    {
        var entries = Entries;
        var last = Array.LastIndexOf(entries, Fingerprint(text));

        // The first is the text last known to be there, which says nothing of this attempt.
        if (last > 0)
            Entries = [.. entries[..last], .. entries[(last + 1)..]];
    }

    /// <summary>Uploads land in order, so nothing sent before this text can be in the cloud any more.</summary>
    public static void NoteArrived(string text)
    {
        var entries = Entries;
        Entries = entries[Math.Max(0, Array.IndexOf(entries, Fingerprint(text)))..];
    }

    private static string Fingerprint(string text) =>
        Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(text)));
}
