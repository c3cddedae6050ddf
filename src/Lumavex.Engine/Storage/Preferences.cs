namespace Lumavex.Engine;

/// <summary>
/// Small values that outlive the run, stored after any frame that changed them. Safe from any thread. A key that holds
/// the other kind of value, text or number, reads as absent.
/// </summary>
public static class Preferences
{
    private static PreferenceTable Table => Run.Current.Preferences;

    public static bool Has(string key) => Table.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Table.Get(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Table.Get(key) is double number ? (int)number : fallback;

    /// <summary>A number too large for a float reads as absent.</summary>
    public static float GetFloat(string key, float fallback = 0) =>
        Table.Get(key) is double number && float.IsFinite((float)number) ? (float)number : fallback;

    public static void SetString(string key, string value) => Table.Set(key, value);

    public static void SetInt(string key, int value) => Table.Set(key, (double)value);

    /// <exception cref="ArgumentOutOfRangeException">The value is not finite, which no file can hold.</exception>
    public static void SetFloat(string key, float value) =>
        Table.Set(key, float.IsFinite(value) ? (double)value : throw new ArgumentOutOfRangeException(nameof(value)));

    public static void Delete(string key) => Table.Set(key, null);

    /// <summary>Stores every change now and waits for it, for a moment after which no frame may follow.</summary>
    public static void Flush() => Table.Flush();
}
