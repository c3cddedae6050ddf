namespace Lumavex.Content;

/// <summary>Works out the sounds ahead of their first use, which would otherwise hold up a frame.</summary>
public static class WarmUp
{
    /// <summary>Whatever is needed before this has reached it is simply made on the spot.</summary>
    public static Task InBackground() => Task.Run(() =>
    {
        foreach (var clip in Sounds.All)
            _ = clip.Samples;
    });
}
