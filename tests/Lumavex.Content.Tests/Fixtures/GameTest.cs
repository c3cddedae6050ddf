namespace Lumavex.Content.Tests.Fixtures;

/// <summary>Gives each test a player whose levels are all the first one, and fails it if anything threw.</summary>
public abstract class GameTest : IDisposable
{
    protected Player Player { get; } = new() { Levels = number => LevelLibrary.Load(1) with { Number = number } };

    public void Dispose()
    {
        using (Player)
            Assert.Empty(Player.Run.Log.Exceptions);
    }
}
