using System.Text.Json.Serialization.Metadata;
using Lumavex.Content;
using Lumavex.LocalServices;
using Orvane.Publishing;

namespace Lumavex.Desktop;

/// <summary>Where the game, its settings and its outside services are put together.</summary>
internal static class Composition
{
    /// <summary>The host without its devices and services, which <see cref="Program"/> adds.</summary>
    public static Host CreateHost(ISettingsSource settings) => new()
    {
        Scenes = GameScenes.CreateCatalog(),
        Settings = settings,
        Version = typeof(Composition).Assembly.GetName().Version!.ToString(3),
    };

    /// <summary>Reads every settings file as its type, so that a mistake is reported before the window shows.</summary>
    /// <exception cref="SettingsException">One of them cannot be used.</exception>
    public static void CheckSettings(ISettingsSource settings)
    {
        // Some defaults come from the game's clock, which only a run has.
        using var run = new Run(new Host { Scenes = new SceneCatalog().Add("Check", () => { }), Settings = settings });
        Require<PublishSettings>(PublishingJson.Default);
        Require<PlatformAdsSettings>(PublishingJson.Default);
        Edition.Load();
        LocalServicesSettings.Load(settings);

        static T Require<T>(IJsonTypeInfoResolver types) where T : class => SettingsAssets.Load<T>(typeof(T).Name, types)
            ?? throw new SettingsException($"{typeof(T).Name}.json is missing");
    }
}
