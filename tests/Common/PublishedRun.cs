using System.Text.Json;
using System.Text.Json.Nodes;
using Lumavex.LocalServices;
using Orvane.Publishing;

namespace Lumavex.Testing;

/// <summary>The publishing layer on the shipped settings and stepped local services, before its first frame.</summary>
internal sealed class PublishedRun : IDisposable
{
    /// <param name="publish">Members that replace those of PublishSettings.json.</param>
    /// <param name="local">Members that replace those of LocalServices.json.</param>
    /// <param name="adjust">Changes the host once the services are installed.</param>
    public PublishedRun(object? publish = null, object? local = null, Func<Host, Host>? adjust = null)
    {
        var settings = ShippedSettings.Load();
        Override(settings, "PublishSettings", publish);
        Override(settings, "LocalServices", local);
        var scenes = new SceneCatalog().Add("Boot", PublishingLayer.AddToScene).Add("Next", () => { });
        var host = new Host { Scenes = scenes, Settings = settings, Verbose = true };
        Services = LocalServiceSet.Install(host, Folder, isStepped: true);
        Game = new HeadlessRun(adjust?.Invoke(host) ?? host);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("lumavex-").FullName;

    public LocalServiceSet Services { get; }

    public HeadlessRun Game { get; }

    /// <summary>The text of the toast on screen, or null.</summary>
    public static string? Toast =>
        Scenes.Find<ToastNotificationMessage>()?.SceneObject.GetInChildren<Engine.UI.Label>()?.Text;

    /// <summary>Plays until the start-up has gone as far as it can.</summary>
    public PublishedRun Started()
    {
        Game.Frames(5);
        return this;
    }

    /// <summary>What the analytics services have been told, each as "service call name properties".</summary>
    public List<string> Reports(string containing = "", string file = "analytics.jsonl")
    {
        var path = Path.Combine(Folder, "logs", file);
        return
        [
            .. (File.Exists(path) ? File.ReadLines(path) : [])
                .Select(line => JsonElement.Parse(line).EnumerateObject().Skip(1).Select(part => part.Value))
                .Select(parts => string.Join(' ', parts))
                .Where(report => report.Contains(containing)),
        ];
    }

    public void Dispose()
    {
        Game.Dispose();
        Services.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static void Override(MemorySettingsSource settings, string name, object? members)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        var document = JsonNode.Parse(settings[name], documentOptions: options)!;
        foreach (var (key, value) in JsonSerializer.SerializeToNode(members ?? new { })!.AsObject())
            document[key] = value?.DeepClone();
        settings[name] = document.ToJsonString();
    }
}
