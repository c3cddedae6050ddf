using static SDL.SDL3;

namespace Lumavex.Desktop;

/// <summary>Opens links in the player's browser.</summary>
internal static class Browser
{
    public static void Open(string link)
    {
        if (ToWebAddress(link) is not { } address)
            Log.Warning("A link was not opened, because it is not an http or https address.");
        else if (!SDL_OpenURL(address))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    /// <summary>Null for any other kind of link, which the system might answer by starting a program.</summary>
    public static string? ToWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
}
