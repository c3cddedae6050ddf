using Lumavex.Desktop.Storage;
using Lumavex.Testing;

namespace Lumavex.Desktop.Tests;

/// <summary>Takes the disk away from the real program in the middle of play.</summary>
public sealed class FailingDiskTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder _data = new();

    private string[] Saves =>
        [_data["preferences.json"], _data["preferences.backup.json"], SavedRecord.CloudFileIn(_data.Root)!];

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("No space left")]
    [InlineData("is denied")]
    public void ThePlayerIsToldTheGameGoesOnAndTheOldSaveIsIntact(string refusal)
    {
        Action<bool> setFailing = refusal == "is denied" ? _data.SetReadOnly : SetFull;
        var stamina = 1000;
        SavedRecord.Put(_data.Root, SavedRecord.WithStamina(stamina));
        using var game = GameProcess.StartOn(display, _data.Root);
        game.EnterLevel(display);

        for (var outage = 0; outage < Soak.Rounds(1, 10); outage++)
        {
            Launch();
            game.WaitUntil(() => IsAllSaved(stamina), "the save to reach all three files");
            var before = Array.ConvertAll(Saves, File.ReadAllText);

            setFailing(true);
            game.Expect("A toast says: 进度保存失败", Launch);
            game.Expect("failed to save json", Launch);
            Assert.Contains(game.Lines, line => line.Contains("could not be saved") && line.Contains(refusal));
            Assert.Equal(before, Saves.Select(File.ReadAllText));

            setFailing(false);
            game.WaitUntil(() => SavedRecord.In(_data.Root) == SavedRecord.WithStamina(stamina), "the retry");
        }

        display.CloseWindow();
        Assert.Equal(0, game.WaitForExit());

        void Launch()
        {
            game.Expect("Level 2 is ready.", () => GameProcess.LaunchAndGiveUp(display));
            stamina--;
        }
    }

    // The last writes of a save are the two that strike the cloud's earlier text from the ledger.
    private bool IsAllSaved(int stamina) =>
        SavedRecord.In(_data.Root) == SavedRecord.WithStamina(stamina)
        && PreferenceJson.Read(Saves[0])!["PlayerDataSaveCloudLedger"] is string ledger && !ledger.Contains(' ')
        && File.Exists(Saves[1]) && File.ReadAllText(Saves[1]) == File.ReadAllText(Saves[0]);

    // Only the superuser can mount a small disk, but anyone can send the next version of each file to a full one.
    private void SetFull(bool isFull)
    {
        foreach (var path in Saves.Select(save => save + ".new").Append(_data["logs/lumavex.log"]))
        {
            if (isFull)
                File.Move(File.CreateSymbolicLink(_data["link"], "/dev/full").FullName, path, overwrite: true);
            else
                File.Delete(path);
        }
    }
}
