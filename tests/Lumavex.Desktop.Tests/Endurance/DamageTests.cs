/*
 * Damages saves, settings and levels at random, one piece per round, and plays on with what is
 * left. Damage that is evident must be reported and must cost the player nothing, while damage
 * that passes for sound must still play without an exception. Most tests drive the game inside the
 * test process through the shared player, and Play gives it the real preference file for one life
 * at a time. One test starts the real program on a virtual display instead, to see its messages
 * and the files it sets aside.
 */
using System.Text;
using System.Text.RegularExpressions;
using Lumavex.Content;
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Desktop.Storage;
using Lumavex.Game;
using Lumavex.Testing;
using Microsoft.Extensions.Time.Testing;
using Xunit.Abstractions;

namespace Lumavex.Desktop.Tests;

/// <summary>Starts the whole game on randomly damaged files. What passes for sound must be playable.</summary>
public sealed partial class DamageTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// A whole number from 0 to 999999 without leading zeros, so -1, 0.5 and 1e9 do not fit.
    /// </summary>
    private const string Count = @"(0|[1-9]\d{0,5})";

    private readonly Player _player = new();
    /// <summary>
    /// The fixed seed makes a failing round come again in the next run, as long as the order of the
    /// draws stays the same.
    /// </summary>
    private readonly Random _random = new(1);
    private readonly int _rounds = Soak.Rounds(25, 1000);
    private int _noticed;

    /// <summary>
    /// The text of a record that passes for sound, with its fields in this order and exactly 60
    /// lifes, 59 with a comma and a last one without. A stamina changed from 77 to 99 still fits
    /// and so must be playable, while -1 or a missing bracket is evident damage.
    /// </summary>
    [GeneratedRegex($$"""
        ^\{"LastLevel":{{Count}},"lifeData":\{"Stamina":{{Count}},"Lifes":\[({{Count}},){59}{{Count}}\],
        "RestartCount":{{Count}},"Stamina5TipsCount":{{Count}}\},"SigninDays":{{Count}},
        "LasSiginTime":".*","EndlessAdCount":{{Count}}\}$
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex WholeRecord { get; }

    private string Data => _player.DataFolder;

    public void Dispose()
    {
        _player.Dispose();
        output.WriteLine($"The damage was evident {_noticed} times.");
    }

    [Theory]
    [InlineData("preferences")]
    [InlineData("record")]
    [InlineData("cloud")]
    public void ADamagedSaveIsKeptAndASoundCopyTakesItsPlace(string victim)
    {
        var sound = SavedRecord.WithStamina(77, level: PlayerData.LevelCount);
        SavedRecord.Put(Data, sound);
        // This first life lets the game write its own files with settings of its own. The copy
        // taken after it is what the rounds start from.
        Play(() => (SettingManager.AudioValue, SettingManager.SensitivityValue) = (0.25f, 1.5f));
        var files = Directory.GetFiles(Data, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        var (preferences, cloud) = (SavedRecord.PreferencesIn(Data), SavedRecord.CloudFileIn(Data)!);

        for (var round = 0; round < _rounds; round++)
        {
            // This also removes what the last round set aside, which is why the number in the name
            // can be expected to be 1 below.
            Restore(files);
            // The cloud file supplies the text for the damaged record as well as for the damaged
            // cloud.
            var damaged = Damage.To(files[victim == "preferences" ? preferences : cloud], _random);
            var text = Encoding.ASCII.GetString(damaged);
            if (victim == "record")
                SavedRecord.Put(Data, text);
            else
                File.WriteAllBytes(victim == "cloud" ? cloud : preferences, damaged);
            // Judged before the game starts, since the game replaces damaged files. A record cut
            // down to nothing does not count as evident, and Damage can produce one by cutting at
            // position 0.
            var isEvident = victim == "preferences"
                ? PreferenceJson.Read(preferences) is null
                : text.Length > 0 && !WholeRecord.IsMatch(text);

            Play(() =>
            {
                // Both checks bind only when the damage is evident. The notice for preferences is
                // left to the test of the real program.
                Assert.True(!isEvident || RecordText.Write(_player.Record) == sound, text);
                Assert.True(!isEvident || victim == "preferences" || _player.Texts.Contains(SaveNotice.Damaged), text);
                TryALaunch(text);
            });

            if (!isEvident)
                continue;
            _noticed++;
            // The damaged original must survive, preferences as a file with the same bytes and a
            // record as a value within the preferences.
            if (victim == "preferences")
                Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(Data, "preferences.damaged-1.json")));
            else
                Assert.Contains(text, PreferenceJson.Read(preferences)!.Values);
        }
    }

    /// <summary>
    /// The sound file is moved to the spare's place and a cut one put in its own. With a sound
    /// spare the record must come back, and without one both cut texts must be kept.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRealProgramSaysThatItSetDamagedPreferencesAsideAndWhetherAnythingWasKept(bool isSpareSound)
    {
        using var display = new VirtualDisplay();
        SavedRecord.Put(Data, SavedRecord.WithStamina(77));
        var spare = Path.Combine(Data, "preferences.backup.json");
        File.Move(SavedRecord.PreferencesIn(Data), spare);
        if (!isSpareSound)
            File.WriteAllText(spare, "{ \"also cut\": ");
        File.WriteAllText(SavedRecord.PreferencesIn(Data), "{ \"cut\": ");

        using var game = GameProcess.StartOn(display, Data);

        game.WaitForLine($"A toast says: {(isSpareSound ? SaveNotice.Damaged : SaveNotice.Lost)}");
        Assert.Contains(game.Lines, line => line.StartsWith("Warning") && line.Contains("preferences.damaged-1.json"));
        var setAside = Directory.GetFiles(Data, "preferences.*damaged-*.json").Select(File.ReadAllText);
        Assert.Contains("{ \"cut\": ", setAside);
        if (isSpareSound)
            Assert.Equal(SavedRecord.WithStamina(77), game.LoadedRecord);
        else
            Assert.Contains("{ \"also cut\": ", setAside);
    }

    [Fact]
    public void DamagedSettingsAreRefusedByName()
    {
        _player.Levels = FirstLevelAs;
        var shipped = ShippedSettings.Load().OrderBy(file => file.Key).ToArray();
        for (var round = 0; round < _rounds; round++)
        {
            // The files take turns in the order of their names, so a short run still reaches as
            // many of them as it has rounds.
            var (name, sound) = shipped[round % shipped.Length];
            var text = _player.Settings[name] = Damage.To(sound, _random);
            // A refusal must be exactly a SettingsException that begins with the file's name.
            // Settings that pass the check go on to be played.
            if (Record.Exception(() => Composition.CheckSettings(_player.Settings)) is { } refusal)
            {
                Assert.StartsWith($"{name}.json", Assert.IsType<SettingsException>(refusal).Message);
                _noticed++;
            }
            else
            {
                _player.Start().Click("Continue");
                _player.Click("Hint");
                _player.Click("Accept");
                _player.Run.Seconds(4);
                AssertNothingThrew(text);
                _player.Quit();
            }
            // Without this, later rounds would run on several damaged files at once and could
            // blame the wrong one.
            _player.Settings[name] = sound;
        }
    }

    [Fact]
    public void ADamagedLevelIsNamedAndCostsNothing()
    {
        _player.Settings["Edition"] = """{ "IsOnlyTipsAd": true }""";
        // One life serves for all rounds, so both branches below must end in the menu, where the
        // next Continue is clicked.
        _player.Start();
        var content = typeof(LevelLibrary).Assembly;
        var files = content.GetManifestResourceNames().Where(name => name.StartsWith("level-")).Order().ToArray();
        for (var round = 0; round < _rounds * 2; round++)
        {
            using var reader = new StreamReader(content.GetManifestResourceStream(files[_random.Next(files.Length)])!);
            var text = Damage.To(reader.ReadToEnd(), _random);
            // The text is parsed when the game asks for the level, which happens in the click on
            // Continue.
            _player.Levels = number => LevelFile.Parse(number, text);
            var before = RecordText.Write(_player.Record);

            _player.Click("Continue");

            // Still being in the menu means that the level was refused. The message names the file
            // of the level the player has reached, not the one drawn above, because Parse is given
            // that number.
            if (_player.Scene == GameScenes.Menu)
            {
                var file = LevelFile.NameOf(_player.Record.LastLevel);
                Assert.True(_player.Texts.Any(shown => shown.StartsWith(file)), text);
                Assert.Equal(before, RecordText.Write(_player.Record));
                _player.Click("Dismiss");
                _noticed++;
            }
            else
            {
                _player.Press(Key.Space);
                _player.Run.Seconds(3);
                // A passed flight is waited out until its state changes or a popup opens, so that
                // Home is not clicked in between.
                _player.Run.Until(() => _player.Flow.State != FlightState.Passed || _player.Popup != "");
                _player.Click("Home");
            }
            AssertNothingThrew(text);
        }
    }

    /// <summary>
    /// The first level under whatever number is asked for, so that odd progress in a record does
    /// not decide what is flown.
    /// </summary>
    private static Level FirstLevelAs(int number) => LevelLibrary.Load(1) with { Number = number };

    private void AssertNothingThrew(string damage)
    {
        if (_player.Run.Log.Exceptions is [var failure, ..])
            Assert.Fail($"{damage}\n{failure}");
    }

    /// <summary>
    /// A popup after Continue means that no flight began, and then the absence of exceptions is the
    /// whole check.
    /// </summary>
    private void TryALaunch(string damage)
    {
        _player.Levels = FirstLevelAs;
        _player.Click("Continue");
        if (_player.Popup == "")
        {
            _player.Run.Drag(Screen.Size / 2, Screen.Size / 2, Screen.Size / 3);
            Assert.True(float.IsFinite(_player.Flow.Aim), damage);
            _player.Crash();
        }
        AssertNothingThrew(damage);
    }

    /// <summary>One life of the game on the real preference file.</summary>
    private void Play(Action inMenu)
    {
        // Opening the file anew makes the game read what is on disk now. It is disposed after
        // Quit, so the game can still save while quitting.
        using var file = PreferenceFile.Open(SavedRecord.PreferencesIn(Data), new FakeTimeProvider());
        _player.AdaptHost = host => host with { Preferences = file };
        _player.Start();
        inMenu();
        _player.Quit();
    }

    private void Restore(Dictionary<string, byte[]> files)
    {
        Array.ForEach(Directory.GetFiles(Data, "*", SearchOption.AllDirectories), File.Delete);
        foreach (var (path, content) in files)
            File.WriteAllBytes(path, content);
    }
}
