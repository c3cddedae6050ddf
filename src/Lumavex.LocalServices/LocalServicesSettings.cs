namespace Lumavex.LocalServices;

/// <summary>How each local service answers, read from LocalServices.json.</summary>
public sealed class LocalServicesSettings
{
    public ServiceMode Account { get; set; }

    public ServiceMode CloudFiles { get; set; }

    /// <summary>The account service's answer to the playable-time check.</summary>
    public bool IsPlayable { get; set; } = true;

    /// <summary>Failing ads load but do not play; stalled ones never load.</summary>
    public ServiceMode Ads { get; set; }

    /// <summary>When false, every load is answered with "no ad".</summary>
    public bool HasAds { get; set; } = true;

    public double VideoSeconds { get; set; } = 3;

    public ServiceMode Store { get; set; }

    public int ComplianceCode { get; set; } = 500;

    /// <summary>A failing query gives an empty advertising id.</summary>
    public ServiceMode Oaid { get; set; }

    public ServiceMode Umeng { get; set; }

    public ServiceMode Volc { get; set; }

    public ServiceMode Gravity { get; set; }

    public ServiceMode ThinkingData { get; set; }

    public ServiceMode CrashReporter { get; set; }

    /// <summary>Without the file, every service works.</summary>
    /// <exception cref="SettingsException">The file cannot be read.</exception>
    public static LocalServicesSettings Load(ISettingsSource source) =>
        source.Load<LocalServicesSettings>("LocalServices", LocalServicesJson.Default) ?? new LocalServicesSettings();
}
