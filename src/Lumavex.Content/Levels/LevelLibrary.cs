namespace Lumavex.Content;

/// <summary>The levels that ship inside the game.</summary>
public static class LevelLibrary
{
    public static bool Has(int number) =>
        typeof(LevelLibrary).Assembly.GetManifestResourceInfo(LevelFile.NameOf(number)) is not null;

    /// <exception cref="LevelException">There is no such level, or its file is faulty.</exception>
    public static Level Load(int number)
    {
        var name = LevelFile.NameOf(number);
        using var reader = new StreamReader(typeof(LevelLibrary).Assembly.GetManifestResourceStream(name)
            ?? throw new LevelException($"{name}: there is no such level"));
        return LevelFile.Parse(number, reader.ReadToEnd());
    }
}
