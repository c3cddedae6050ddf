/*
 * Finds the file behind a font face by calling fontconfig through P/Invoke. Find is the way in: it
 * hands over to Ask and turns a missing library or function into null. Ask builds a pattern from
 * family and weight, lets fontconfig fill it in, takes the best match and reads its file and face
 * index. Both patterns are native memory, freed in finally blocks however the method ends.
 */
using System.Runtime.InteropServices;

namespace Lumavex.Rendering.Text;

/// <summary>Asks the system's font library which file holds a face, and where in the file it is.</summary>
internal static partial class FontFiles
{
    private const string Library = "libfontconfig.so.1";
    private const int Matched = 0;

    /// <summary>Null where there is no such library, or it knows no file for that family and weight.</summary>
    public static (string Path, int Index)? Find(string family, int weight)
    {
        try
        {
            // Native functions are bound at their first call, so a missing library shows up in
            // here rather than at load.
            return Ask(family, weight);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static (string, int)? Ask(string family, int weight)
    {
        var pattern = FcPatternCreate();
        if (pattern == 0)
            return null;
        try
        {
            _ = FcPatternAddString(pattern, "family", family);
            // Fontconfig has a weight scale of its own: 400 becomes 80, for example.
            _ = FcPatternAddInteger(pattern, "weight", FcWeightFromOpenType(weight));
            // Both substitutions must come before the match, which expects a completed pattern. A
            // zero config means the current one.
            _ = FcConfigSubstitute(0, pattern, kind: 0);
            FcDefaultSubstitute(pattern);
            // This gives the nearest font, not necessarily the family asked for, so the caller
            // must compare the face it loads.
            var match = FcFontMatch(0, pattern, out _);
            if (match == 0)
                return null;
            try
            {
                // The file string belongs to the match, so it is copied to a managed string before
                // the finally block frees it.
                return FcPatternGetString(match, "file", 0, out var file) == Matched
                    && FcPatternGetInteger(match, "index", 0, out var index) == Matched
                    && Marshal.PtrToStringUTF8(file) is { } path
                        ? (path, index)
                        : null;
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(pattern);
        }
    }

    [LibraryImport(Library)]
    private static partial nint FcPatternCreate();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddString(nint pattern, string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddInteger(nint pattern, string name, int value);

    [LibraryImport(Library)]
    private static partial int FcWeightFromOpenType(int weight);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string name, int n, out nint value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(nint pattern, string name, int n, out int value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);
}
