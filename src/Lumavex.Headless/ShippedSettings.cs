namespace Lumavex.Headless;

/// <summary>The settings files that ship beside the program, so that tests and tools run on what players get.</summary>
public static class ShippedSettings
{
    /// <summary>A fresh copy, which the caller may change.</summary>
    public static MemorySettingsSource Load()
    {
        var settings = new MemorySettingsSource();
        var assembly = typeof(ShippedSettings).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            settings[name] = reader.ReadToEnd();
        }
        return settings;
    }
}
