/*
 * Checks CloudSaveScript against a cloud that can be slow, refuse calls or lose answers, as set
 * through UnreliableCloud.Trouble. Game time moves only when a test steps it, so Finish runs the
 * game until a task ends, and Seconds crosses the upload window. The outcome is read from the
 * texts the cloud holds and the calls it received. Most tests log in first, because the save
 * operations wait for a login.
 */
using Lumavex.LocalServices;
using Lumavex.Testing;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private const string Key = "Save";
    /// <summary>
    /// Preference that holds the cloud file id for Key; it ends with the value of Key, so the two
    /// must change together.
    /// </summary>
    private const string IdKey = "HalvexCloudSaveIDSave";

    private readonly UnreliableCloud _cloud = new();
    /// <summary>
    /// Not readonly, because the reinstall test replaces the game while the cloud lives on.
    /// </summary>
    private HeadlessRun _game;

    public CloudSaveTests() => _game = _cloud.Start(new MemoryPreferenceStore());

    private static CloudSaveScript Saves => CloudSaveScript.Instance;

    public void Dispose()
    {
        _game.Dispose();
        _cloud.Dispose();
    }

    [Fact]
    public void Of_a_burst_of_saves_the_first_goes_at_once_and_the_last_when_the_window_ends()
    {
        Finish(Saves.HalvexLogin(""));
        foreach (var body in new[] { "one", "two", "thrée" })
            Finish(Saves.UploadSaveJson(body, Key));

        // The window closes between 1.4 and 1.6 seconds: until then "one" stands, then the last
        // text goes up and "two" is never sent.
        _game.Seconds(1.4);
        Assert.Equal(["one"], _cloud.Texts);
        _game.Seconds(0.2);
        Assert.Equal(["thr?e"], _cloud.Texts);

        // Goes up immediately, so the delayed upload just before it has not opened a new waiting
        // period.
        Finish(Saves.UploadSaveJson("four", Key));
        Assert.Equal(["four"], _cloud.Texts);
        Assert.Equal(["Create", "Update", "Update"], _cloud.Calls.Where(call => call != "List"));
    }

    [Fact]
    public void A_slow_upload_is_not_overtaken()
    {
        Finish(Saves.HalvexLogin(""));
        _cloud.Trouble = call => call == "Create" ? Mishap.Slow : Mishap.None;

        // Deliberately not awaited: the slow Create is still under way when "new" is requested two
        // seconds later.
        _ = Saves.UploadSaveJson("old", Key);
        _game.Seconds(2);
        Finish(Saves.UploadSaveJson("new", Key));
        _game.Seconds(5);

        Assert.Equal(["new"], _cloud.Texts);
    }

    /// <summary>
    /// A direct upload discards the save held back before it, but one held back afterwards is newer
    /// and must win.
    /// </summary>
    [Theory]
    [InlineData(null, "direct")]
    [InlineData("held back later", "held back later")]
    public void A_held_back_save_does_not_undo_one_that_went_round_the_window(string? later, string expected)
    {
        Finish(Saves.HalvexLogin(""));
        Finish(Saves.UploadSaveJson("first", Key));
        Finish(Saves.UploadSaveJson("held back", Key));

        Finish(Saves.PerformUploadSaveJson("direct", Key));
        if (later is not null)
            Finish(Saves.UploadSaveJson(later, Key));
        _game.Seconds(2);

        Assert.Equal([expected], _cloud.Texts);
    }

    [Fact]
    public void Spent_retries_fail_the_upload_and_only_a_success_refills_them()
    {
        Finish(Saves.HalvexLogin(""));
        Finish(Saves.PerformUploadSaveJson("kept", Key));

        // Counts cloud calls of one failing upload. A full budget gives 4, the first try and three
        // retries; once spent, only the first try remains, 1, until a success restores it.
        int AttemptsOfAFailingUpload()
        {
            _cloud.Trouble = _ => Mishap.Refused;
            _cloud.Calls.Clear();
            Assert.Throws<CloudServerException>(() => Finish(Saves.PerformUploadSaveJson("lost", Key)));
            _cloud.Trouble = _ => Mishap.None;
            return _cloud.Calls.Count;
        }

        Assert.Equal(4, AttemptsOfAFailingUpload());
        Assert.Equal(1, AttemptsOfAFailingUpload());
        Finish(Saves.PerformUploadSaveJson("kept", Key));
        Assert.Equal(4, AttemptsOfAFailingUpload());
        Assert.Throws<FileNotFoundException>(() => Finish(Saves.PerformUploadSaveFile("no-such-file", Key)));
    }

    /// <summary>
    /// The stored id is empty, shaped like a path, or well formed but unknown to the cloud.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../../escape")]
    [InlineData("0123456789abcdef0123456789abcdef")]
    public void A_missing_or_stale_id_leads_to_the_one_file_of_the_key(string id)
    {
        Finish(Saves.HalvexLogin(""));
        // The file gets created but the caller never learns its id, so a retry must find it
        // instead of creating a second one.
        _cloud.Trouble = call => call == "Create" ? Mishap.AnswerLost : Mishap.None;
        foreach (var body in new[] { "created", "updated" })
        {
            Preferences.SetString(IdKey, id);
            // False in the second round too, although the file exists by then: the check relies on
            // the stored id.
            Assert.False(Finish(Saves.CheckSaveExist(Key)));
            Finish(Saves.PerformUploadSaveJson(body, Key));
            Assert.Equal([body], _cloud.Texts);
        }
    }

    [Fact]
    public void A_reinstall_finds_its_files_again_and_can_delete_them()
    {
        var source = Path.GetTempFileName();
        var target = Path.Combine(Directory.CreateTempSubdirectory().FullName, "a", "b");
        File.WriteAllBytes(source, [0, 200, 7]);
        Finish(Saves.HalvexLogin(""));
        Finish(Saves.UploadSaveFile(source, Key));
        var persona = Saves.PersonaId;
        _game.Dispose();

        // Empty preferences with the same cloud imitate a reinstall: the file ids are gone, the
        // files are not.
        _game = _cloud.Start(new MemoryPreferenceStore());
        Finish(Saves.HalvexLogin(""));
        Finish(Saves.DownloadSaveFile(target, Key));
        Finish(Saves.DeleteAllSave());

        Assert.Equal([0, 200, 7], File.ReadAllBytes(target));
        Assert.Equal(persona, Saves.PersonaId);
        Assert.Empty(_cloud.Texts);
        Assert.False(Preferences.Has(IdKey));
        File.Delete(source);
        // Going up twice from the target reaches the temporary directory, since "a" was created by
        // the download.
        Directory.Delete(Path.GetFullPath("../..", target), recursive: true);
    }

    /// <summary>
    /// Without an answer to the login, the question gives up after 5 seconds; a login that fails
    /// passes its own error on at once.
    /// </summary>
    [Theory]
    [InlineData(null, typeof(TimeoutException), 5)]
    [InlineData(ServiceMode.Stall, typeof(TimeoutException), 5)]
    [InlineData(ServiceMode.Fail, typeof(AccountException), 0)]
    public void Without_a_login_a_question_fails_in_bounded_time(ServiceMode? login, Type failure, double seconds)
    {
        if (login is { } mode)
        {
            _cloud.Real.AccountMode = mode;
            _ = Saves.HalvexLogin("");
        }

        Assert.Throws(failure, () => Finish(Saves.CheckSaveExist(Key)));
        Assert.Equal(seconds, GameTime.RealTime, 0.1);
    }

    private void Finish(Task task)
    {
        _game.Until(() => task.IsCompleted);
        // GetResult rethrows the original exception, not an AggregateException, so tests can
        // assert its exact type.
        task.GetAwaiter().GetResult();
    }

    private T Finish<T>(Task<T> task)
    {
        // The cast selects the other overload; without it this method would call itself endlessly.
        Finish((Task)task);
        return task.Result;
    }
}
