namespace Lumavex.Content;

/// <summary>Works out the sounds and skies ahead of their first use, which would otherwise hold up a frame.</summary>
public static class WarmUp
{
    /// <summary>Whatever is needed before this has reached it is simply made on the spot.</summary>
    public static Task InBackground() => Task.Run(async () =>
    {
        // The very first frame shows this sky. The others take every core, so they wait until the start is over.
        _ = Nebula.Of(chapter: 1).Texture.Pixels;
        foreach (var clip in Sounds.All)
            _ = clip.Samples;
        await Task.Delay(TimeSpan.FromSeconds(2));
        foreach (var nebula in Nebula.Chapters)
            _ = nebula.Texture.Pixels;
    });
}
