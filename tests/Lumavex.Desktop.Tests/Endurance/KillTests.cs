using Lumavex.Desktop.Storage;
using Lumavex.Game;
using Lumavex.Testing;
using Xunit.Abstractions;

namespace Lumavex.Desktop.Tests;

/// <summary>Kills the real program in the middle of a save, again and again on the same data folder.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    // About as many changes as one save makes to the preferences, their spare copy and the cloud file.
    private const int ChangesInASave = 12;

    private int _halfWritten;
    private int _keptTheLaunch;

    [Fact]
    public async Task EachNextStartHasTheRecordFromJustBeforeOrJustAfter()
    {
        var (installations, killsEach) = (Soak.Rounds(1, 4), Soak.Rounds(3, 50));

        await Task.WhenAll(Enumerable.Range(1, installations).Select(seed =>
            Task.Factory.StartNew(() => KillRepeatedly(killsEach, new Random(seed)), TaskCreationOptions.LongRunning)));

        output.WriteLine($"{installations * killsEach} kills: {_halfWritten} left a file half written, "
            + $"{_keptTheLaunch} were followed by the record from after the save");
    }

    private static bool IsBrokenSave(string path) => Path.GetExtension(path) switch
    {
        ".json" => PreferenceJson.Read(path) is null,
        ".data" => RecordText.Read(File.ReadAllText(path)) is null,
        _ => false,
    };

    private static void KillDuringALaunch(GameProcess game, VirtualDisplay display, string data, int changes)
    {
        var before = game.LoadedRecord;
        using var watcher = new FileSystemWatcher(data) { IncludeSubdirectories = true };
        watcher.Created += Count;
        watcher.Changed += Count;
        watcher.Renamed += Count;
        watcher.EnableRaisingEvents = true;

        GameProcess.LaunchAndGiveUp(display);
        game.WaitUntil(() => Volatile.Read(ref changes) <= 0 || SavedRecord.In(data) != before, "the save");

        // A save with fewer changes than were to be counted is killed just after it, as the caller disposes the game.
        SpinWait.SpinUntil(() => Volatile.Read(ref changes) <= 0, TimeSpan.FromMilliseconds(200));

        void Count(object sender, FileSystemEventArgs change)
        {
            if (!change.Name!.StartsWith("logs") && Interlocked.Decrement(ref changes) == 0)
                game.Kill();
        }
    }

    private void KillRepeatedly(int kills, Random random)
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var stamina = 1000;
        SavedRecord.Put(data.Root, SavedRecord.WithStamina(stamina));

        for (var kill = 0; kill <= kills; kill++)
        {
            var onDisk = SavedRecord.In(data.Root);
            string[] sound = [SavedRecord.WithStamina(stamina), SavedRecord.WithStamina(stamina - 1)];
            Assert.Contains(onDisk, sound);
            Assert.DoesNotContain(Directory.GetFiles(data.Root, "*", SearchOption.AllDirectories), IsBrokenSave);
            var remains = Directory.GetFiles(data.Root, "*.new", SearchOption.AllDirectories).Length;

            using var game = GameProcess.StartOn(display, data.Root);

            // The cloud may be one save ahead of the preferences, but nothing may undo what they hold.
            Assert.Contains(game.LoadedRecord, (string[])[onDisk, sound[1]]);
            Assert.DoesNotContain(game.Lines, line => line.Contains("Exception") || line.Contains("damaged"));
            Interlocked.Add(ref _halfWritten, Math.Sign(remains));
            if (game.LoadedRecord == sound[1])
            {
                stamina--;
                Interlocked.Increment(ref _keptTheLaunch);
            }
            if (kill == kills)
                break;

            game.EnterLevel(display);
            game.WaitUntil(() => SavedRecord.In(data.Root) == game.LoadedRecord, "the start's own save");

            // The first moments of a save are the most dangerous, so even a short run has them.
            KillDuringALaunch(game, display, data.Root, random.Next(1, Math.Min(kill + 2, ChangesInASave)));
        }
    }
}
