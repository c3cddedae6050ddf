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

        // Each takes a while, mostly in compiling the code that reads its type, so they are read side by side.
        Task[] checks =
        [
            Task.Run(Require<PublishSettings>),
            Task.Run(Require<PlatformAdsSettings>),
            Task.Run(Edition.Load),
            Task.Run(() => LocalServicesSettings.Load(settings)),
        ];
        Task.WhenAll(checks).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        // The first file at fault is the one reported, as when they are read one after another.
        foreach (var check in checks)
            check.GetAwaiter().GetResult();

        static T Require<T>() where T : class => SettingsAssets.Load<T>(typeof(T).Name, PublishingJson.Default)
            ?? throw new SettingsException($"{typeof(T).Name}.json is missing");
    }
}
