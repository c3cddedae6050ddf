/*
 * Plays through starts, saves, reinstalls and cloud failures, and checks which player record
 * survives. Restart stands for quitting and starting again: it keeps the preferences and the
 * cloud, while Reinstall empties the preferences alone. Tests set the cloud's mishaps and login
 * delay before a start or a save, let game time pass, then compare the record in memory, the one
 * in the cloud and the backups in the preferences. DataManager and Preferences are static, so
 * these checks concern the game started last.
 */
using Lumavex.LocalServices;
using Lumavex.Testing;
using Microsoft.Extensions.Time.Testing;
using Orvane.Publishing;
using Xunit.Abstractions;

namespace Lumavex.Game.Tests;

public sealed class SavingTests(ITestOutputHelper output) : IDisposable
{
    private readonly UnreliableCloud _cloud = new();
    /// <summary>
    /// One hour before midnight, so that a small advance decides whether a new day has begun.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2030, 1, 15, 23, 0, 0, TimeSpan.Zero));
    private MemoryPreferenceStore _installation = new();
    private HeadlessRun? _game;

    private static PlayerData Record => DataManager.playerData!;

    private static string[] Ledger => Preferences.GetString("PlayerDataSaveCloudLedger").Split(' ');

    /// <summary>
    /// SingleOrDefault throws if the cloud holds more than one save, so each use also checks that
    /// saves replace one another. Null means that there is no save or that its text is no record.
    /// </summary>
    private PlayerData? CloudRecord => _cloud.Texts.Select(RecordText.Read).SingleOrDefault();

    public void Dispose()
    {
        _game?.Dispose();
        _cloud.Dispose();
    }

    [Fact]
    public void Quitting_right_after_a_pass_loses_nothing_and_the_cloud_catches_up()
    {
        Restart();
        DataManager.SetLastLevel(2);
        DataManager.SetLastLevel(3);
        // The first save is in the cloud at once, but no frame has run since, so the second is
        // not. Level 3 must come back from the preferences and then reach the cloud.
        Assert.Equal(2, CloudRecord!.LastLevel);

        Restart();

        Assert.Equal((3, 3), (Record.LastLevel, CloudRecord.LastLevel));
    }

    [Theory]
    [InlineData("login", Mishap.Refused)]
    [InlineData("List", Mishap.Refused)]
    [InlineData("List", Mishap.Stalled)]
    [InlineData("Load", Mishap.Refused)]
    [InlineData("Load", Mishap.Stalled)]
    public void A_new_installation_that_cannot_ask_the_cloud_leaves_it_alone_and_later_yields_to_it(
        string call, Mishap mishap)
    {
        Restart();
        DataManager.SetLastLevel(30);

        Reinstall();
        _cloud.Real.AccountMode = call == "login" ? ServiceMode.Fail : ServiceMode.Work;
        // Just the named call goes wrong, and for this one start; the next line of settings heals
        // the cloud before the new installation saves.
        _cloud.Trouble = name => name == call ? mishap : Mishap.None;
        Restart();
        (_cloud.Real.AccountMode, _cloud.Trouble) = (ServiceMode.Work, _ => Mishap.None);
        DataManager.SetLastLevel(2);
        _game!.Seconds(5);
        // The start could not learn what the cloud holds, so level 2 must stay local and not
        // overwrite the 30 of the former installation.
        Assert.Equal((2, 30), (Record.LastLevel, CloudRecord!.LastLevel));

        // The cloud's record must win at a start that can ask, and still be there after another
        // one. The level 2 that it displaced is kept as a backup.
        Restart();
        Restart();
        Assert.Equal(30, Record.LastLevel);
        Assert.Equal(2, RecordText.Read(Preferences.GetString("PlayerDataSaveBackup1"))!.LastLevel);
    }

    /// <summary>What the cloud holds when the login ends late: this installation's copy, none, or another's.</summary>
    [Theory]
    [InlineData("own", 4, 7)]
    [InlineData("own", 6, 7)]
    [InlineData("none", 6, 7)]
    [InlineData("foreign", 6, 30)]
    [InlineData("foreign", 20, 30)]
    public void After_a_late_login_the_saves_reach_the_cloud_unless_it_holds_a_record_that_would_win(
        string cloud, float loginSeconds, int levelInCloud)
    {
        if (cloud == "foreign")
        {
            Restart();
            DataManager.SetLastLevel(30);
            Reinstall();
        }
        // With a failing login the coming level 5 stays in the preferences. That leaves the cloud
        // empty for "none" and at 30 for "foreign", while "own" gets a copy of 5.
        _cloud.Real.AccountMode = cloud == "own" ? ServiceMode.Work : ServiceMode.Fail;
        Restart();
        DataManager.SetLastLevel(5);
        _cloud.Real.AccountMode = ServiceMode.Work;

        _cloud.LoginSeconds = loginSeconds;
        Restart();
        DataManager.SetLastLevel(6);
        DataManager.SetLastLevel(7);
        // Two seconds beyond the login leave time to ask the cloud and to send the waiting saves.
        _game!.Seconds(loginSeconds + 2);
        Assert.Equal((7, levelInCloud), (Record.LastLevel, CloudRecord!.LastLevel));

        _cloud.LoginSeconds = 0;
        Restart();
        Assert.Equal(levelInCloud, Record.LastLevel);
        var backup = RecordText.Read(Preferences.GetString("PlayerDataSaveBackup1"));
        // A backup is due just when the foreign 30 has displaced the local 7; a record that yields
        // to nothing leaves none.
        Assert.Equal(levelInCloud == 7 ? null : 7, backup?.LastLevel);
    }

    [Fact]
    public void A_late_login_whose_question_fails_asks_again_at_a_later_save()
    {
        Restart();
        DataManager.SetLastLevel(5);

        _cloud.LoginSeconds = 6;
        _cloud.Trouble = call => call == "Load" ? Mishap.Refused : Mishap.None;
        Restart();
        DataManager.SetLastLevel(6);
        DataManager.SetLastLevel(7);
        _game!.Seconds(8);

        // The load's question waited too long for the login, and the one after the login was refused.
        Assert.Equal(2, _game.Log.Errors.Count(error => error.StartsWith("[DataManager]云存档加载失败")));

        _cloud.Trouble = _ => Mishap.None;
        _game.Seconds(20);
        // The new count tells this save from those before it, so the comparison below shows that
        // the newest one arrived, and as a single cloud save.
        Record.EndlessAdCount = 1;
        DataManager.SaveData();
        _game.Seconds(2);

        Assert.Equal(RecordText.Write(Record), Assert.Single(_cloud.Texts));
    }

    /// <summary>The cloud refuses every attempt, as it does on a full disk, where the preferences fail too.</summary>
    [Fact]
    public void A_save_that_never_reaches_the_cloud_says_so_and_claims_nothing_else()
    {
        Restart();
        // Both calls are refused, so it does not matter whether the save would create a cloud
        // entry or update one.
        _cloud.Trouble = call => call is "Create" or "Update" ? Mishap.Refused : Mishap.None;

        DataManager.SetLastLevel(2);
        _game!.Seconds(2);

        var error = Assert.Single(_game.Log.Errors, error => error.StartsWith("[DataManager]"));
        Assert.Matches(@"^\[DataManager\] Saving the record in the cloud failed: .*refused", error);
    }

    [Fact]
    public void A_cloud_that_keeps_refusing_leaves_the_ledger_short_and_a_lost_answer_in_it()
    {
        Restart();
        DataManager.SetLastLevel(2);
        _cloud.Trouble = call => call == "Update" ? Mishap.Refused : Mishap.None;
        for (var save = 1; save <= 500; save++)
        {
            Record.EndlessAdCount = save;
            DataManager.SaveData();
            // The pauses run through 0.8, 1.6 and 0 seconds, so new saves arrive at different
            // moments of the attempts before them.
            _game!.Seconds(save % 3 * 0.8);
        }
        _game!.Seconds(2);
        // Five hundred refused saves must not pile up in the ledger.
        Assert.Single(Ledger);

        // With its answer lost, the game cannot know whether the update arrived, so the ledger
        // must hold this save beside the one known before. At the next start neither record may be
        // taken for a foreign one, hence no backup.
        _cloud.Trouble = call => call == "Update" ? Mishap.AnswerLost : Mishap.None;
        Record.EndlessAdCount = 501;
        DataManager.SaveData();
        Assert.Equal(2, Ledger.Length);

        _cloud.Trouble = _ => Mishap.None;
        Restart();
        Assert.Equal((501, 501), (Record.EndlessAdCount, CloudRecord!.EndlessAdCount));
        Assert.False(Preferences.Has("PlayerDataSaveBackup1"));
    }

    [Fact]
    public void Only_the_newest_backups_are_kept()
    {
        Restart();
        // These fill the backup slots beforehand, so that the damaged texts have to push old ones
        // out.
        for (var old = 1; old <= 8; old++)
            Preferences.SetString($"PlayerDataSaveBackup{old}", $"old {old}");

        foreach (var damaged in new[] { "one", "two", "one", "three" })
        {
            Preferences.SetString("PlayerDataSave", damaged);
            Restart();
        }

        // The second "one" is not stored again. Eight old texts and three new ones make eleven, of
        // which the newest five remain, renumbered from 1 in their order of age.
        Assert.Equal(
            ["old 7", "old 8", "one", "two", "three", null],
            Enumerable.Range(1, 6)
                .Select(number => $"PlayerDataSaveBackup{number}")
                .Select(key => Preferences.Has(key) ? Preferences.GetString(key) : null));
    }

    [Theory]
    [InlineData(true, false, 7)]
    [InlineData(false, true, 7)]
    [InlineData(true, true, 1)]
    public void A_text_that_is_no_record_is_kept_the_next_source_is_used_and_the_player_told(
        bool inCloud, bool locally, int level)
    {
        Restart();
        DataManager.SetLastLevel(7);
        // Overwrites the stored save behind the game's back, so that the next start finds text it
        // cannot read.
        if (inCloud)
            File.WriteAllText(_cloud.DataFiles[0].FullName, "cloud rubbish");
        if (locally)
            Preferences.SetString("PlayerDataSave", "local rubbish");

        Restart();
        _game!.Frames();

        Assert.Equal(level, Record.LastLevel);
        // One damaged source is made good by the other, which still has level 7. With both damaged
        // the player starts again at level 1 and is told that the record is lost, not merely
        // damaged.
        Assert.Single(_game.Log.Warnings, $"[Toast] {(level == 1 ? SaveNotice.Lost : SaveNotice.Damaged)}");
        var backups = _installation.Values.Where(pair => pair.Key.Contains("Backup"))
            .Select(pair => pair.Value).ToList();
        Assert.Equal((inCloud, locally), (backups.Contains("cloud rubbish"), backups.Contains("local rubbish")));
    }

    [Theory]
    [InlineData(true, 6, 7)]
    [InlineData(true, 8, 8)]
    [InlineData(false, 6, 7)]
    [InlineData(false, 8, 8)]
    public void Half_a_record_beats_a_whole_one_only_if_it_has_come_further(bool inCloud, int rescued, int level)
    {
        Restart();
        DataManager.SetLastLevel(7);
        // This text can be read but lacks all fields save the level. Against the whole record at
        // 7, a rescued 6 loses and an 8 wins; in both cases the half text itself is kept as a
        // backup.
        var half = $$"""{"LastLevel":{{rescued}}}""";
        if (inCloud)
            File.WriteAllText(_cloud.DataFiles[0].FullName, half);
        else
            Preferences.SetString("PlayerDataSave", half);

        Restart();

        Assert.Equal((level, half), (Record.LastLevel, Preferences.GetString("PlayerDataSaveBackup1")));
    }

    [Theory]
    [InlineData(0.9, 3, 2)]
    [InlineData(1.1, 10, 3)]
    [InlineData(47, 10, 3)]
    [InlineData(48.5, 10, 1)]
    public void A_new_day_resets_the_stamina_and_counts_the_streak(double hoursLater, int stamina, int days)
    {
        Restart();
        (Record.lifeData.Stamina, Record.SigninDays) = (3, 2);
        DataManager.SaveData();

        // From 23:00, 0.9 hours stay within the day and change nothing, while 1.1 hours pass
        // midnight: stamina returns to 10 and the streak grows to 3. It still grows after 47
        // hours, two dates later, but after 48.5 hours it starts again at 1.
        _clock.Advance(TimeSpan.FromHours(hoursLater));
        Restart();

        Assert.Equal((stamina, days), (Record.lifeData.Stamina, Record.SigninDays));
    }

    /// <summary>Each save carries its serial number, and each installation remembers those it knew of.</summary>
    [Fact]
    public void No_sequence_of_mishaps_loses_a_save()
    {
        var random = new Random(1);
        var (serial, lastSave, starts, reinstalls, cloudWins) = (0, 0, Soak.Rounds(300, 20_000), 0, 0);
        // The serial numbers that this installation has saved itself or has taken over from the
        // cloud.
        var known = new HashSet<int>();
        _clock.Advance(TimeSpan.FromHours(2));

        for (var start = 0; start < starts; start++)
        {
            if (random.Next(8) == 0)
            {
                Reinstall();
                (lastSave, known) = (0, []);
                reinstalls++;
            }
            // Gives 0, 0.2 or 0.4, so about a third of the starts meet no random mishap, though
            // their login may still be late.
            var risk = random.Next(3) * 0.2;
            _cloud.Trouble = _ => random.NextDouble() < risk ? (Mishap)random.Next(1, 5) : Mishap.None;
            _cloud.Real.AccountMode = random.NextDouble() < risk ? (ServiceMode)random.Next(1, 3) : ServiceMode.Work;
            _cloud.LoginSeconds = random.Next(4) == 0 ? 6 : 0;
            // Has to be read before the start, which may itself send a local save to the cloud.
            var inCloud = CloudRecord?.EndlessAdCount;

            Restart();

            var hasAskedCloud = !_game!.Log.Errors.Any(error => error.StartsWith("[DataManager]云存档加载失败"));
            // A start may fail to ask the cloud just when a mishap or a late login could have
            // caused it.
            Assert.True(hasAskedCloud || risk > 0 || _cloud.LoginSeconds > 0);
            // Add is true for a number new to this installation, and then the cloud must win. If
            // the cloud holds 6 while this installation saved 5, 6 and 7, the 6 is known and the
            // local 7 must stay.
            if (hasAskedCloud && inCloud is { } foreign && known.Add(foreign))
            {
                lastSave = foreign;
                cloudWins++;
            }
            Assert.Equal(lastSave, Record.EndlessAdCount);

            for (var saves = random.Next(5); saves > 0; saves--)
            {
                known.Add(lastSave = Record.EndlessAdCount = ++serial);
                DataManager.SaveData();
                // Waits 0, 1.2 or 2.4 seconds, so the next save or start can come while this one
                // is still on its way.
                _game.Seconds(random.Next(3) * 1.2);
            }
        }
        output.WriteLine(
            $"{starts} starts, {serial} saves, {reinstalls} reinstalls, {cloudWins} records taken from the cloud");
    }

    /// <summary>
    /// Ends the game and forgets the preferences, but starts nothing; callers go on with Restart.
    /// </summary>
    private void Reinstall()
    {
        _game?.Dispose();
        _installation = new MemoryPreferenceStore();
    }

    private void Restart()
    {
        // No frame runs before the old game goes, so whatever had not been sent by then is cut
        // off.
        _game?.Dispose();
        _game = _cloud.Start(_installation, _clock);
        _game.FrameDuration = TimeSpan.FromSeconds(0.2);
        // The login is started but not awaited, so the load has to cope with one that ends late or
        // fails. Frames then run until the load has finished, with or without the cloud.
        _ = CloudSaveScript.Instance.HalvexLogin("");
        DataManager.LoadData();
        _game.Until(() => DataManager.Loaded);
    }
}
