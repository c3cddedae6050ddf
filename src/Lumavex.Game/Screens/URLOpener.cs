namespace Lumavex.Game;

/// <summary>Hands a link to the system.</summary>
public sealed class URLOpener : Component
{
    public string discordURL = "";

    public void OpenLink() => Application.OpenUrl(discordURL);
}
