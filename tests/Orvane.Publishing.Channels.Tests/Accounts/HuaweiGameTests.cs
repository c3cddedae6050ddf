/*
 * Drives the Huawei sign-in chain with fake Java classes that record calls, while the tests raise
 * the answers that the listeners would get. The chain runs from init to login to the player query,
 * and a query's outcome or a good result from the account screen leads back to init. It ends when
 * a player is known, after three fruitless queries, or on an unusable sign-in result. The update
 * dialog and the saving of player data are tested beside it.
 */
using Orvane.Publishing.Huawei;

namespace Orvane.Publishing.Channels.Tests;

public sealed class HuaweiGameTests : ChannelTest
{
    private const string Service = "com.orvane.pub.huawei.HmsGameService";
    private const string Init = "HmsGameService.init(Activity, IAntiAddictionListener, IInitListener)";
    private const string Float = "HmsGameService.showFloatWindowNewWay(Activity)";
    private const string Login = "HmsGameService.login(Activity, IAccountListener)";
    private const string Query = "IGetGamePlayerListener";

    public HuaweiGameTests()
    {
        Java.Statics(
            Service,
            "init", "checkUpdate", "showFloatWindowNewWay", "hideFloatWindowNewWay", "login", "showUpdateDialog",
            "getGamePlayer", "savePlayerInfo");
        foreach (var name in new[] { "Init", "Account", "AntiAddiction", "GetGamePlayer", "SavePlayerRole" })
            Java.Interfaces($"com.orvane.pub.huawei.listener.I{name}Listener");
        Java.Interfaces("com.huawei.updatesdk.service.otaupdate.CheckUpdateCallBack");
        Java.Class("com.huawei.hms.jos.games.player.PlayerRoleInfo", "new")
            .Setters("setServerId", "setServerName", "setRoleId", "setRoleName", "setOpenId");

        // The fake result is its own status, and its state is the status code.
        var result = Java.Class("Result")
            .Method("getStatus", (JavaObject self) => self)
            .Method("getStatusCode", (JavaObject self) => self.State);
        // The code is the number after the colon: "status:2012" gives 2012. Text without a colon
        // makes this throw, which is how the "garbled" row below gets its Java exception.
        Java.Class("com.huawei.hms.support.account.result.AccountAuthResult", "new")
            .Method("fromJson", (JavaObject _, string json) => result.New(int.Parse(json.Split(':')[1])));
    }

    private static HuaweiGameSDK Sdk => HuaweiGameSDK.Instance;

    [Fact]
    public void A_first_sign_in_runs_through_the_account_screen_to_a_known_player()
    {
        // Before init this must not reach Java, so the expected calls start with Init and not with
        // Float.
        Sdk.ShowFloatWindowNewWay();
        Sdk.Init(new(), new());
        Java.Raise("IInitListener", "onSuccess");
        // A good result from the account screen starts init again instead of querying the player
        // at once.
        Java.Raise("IAccountListener", "onActivityResult", 3000, -1, SignInResult("secret:0"));
        SignInSilently();
        Assert.True(Sdk.HasLogin);
        Java.Raise(Query, "onSuccess", Java.Class("Player").Method("getOpenId", (JavaObject _) => "open").New());
        // Init has run once more after the query, but with the player known its success shows the
        // float window and does not log in again.
        Java.Raise("IInitListener", "onSuccess");

        Assert.Equal(
            [Init, Float, Login, Init, Float, Login, $"HmsGameService.getGamePlayer(Activity, {Query})", Init, Float],
            Java.TakeCalls().Where(call => call.StartsWith("Hms")));
        // HasLogin was true while the query was pending and is cleared once the player is known.
        Assert.Equal((true, true, false, "open"), (Sdk.HasInit, Sdk.hasPlayer, Sdk.HasLogin, Sdk.OpenId));
        Assert.DoesNotContain(Run.Log.Lines, line => line.Contains("secret"));
        Assert.Equal(["class HmsGameService"], Java.OpenHandles());

        // The empty server id is left out of the calls. The role's name comes before its id in the
        // arguments, and the open id is the one kept from the query.
        Sdk.SavePlayerInfo("", "east", "name", "id", new());
        AssertLines(
            """
            PlayerRoleInfo.new()
            PlayerRoleInfo.setServerName('east')
            PlayerRoleInfo.setRoleId('id')
            PlayerRoleInfo.setRoleName('name')
            PlayerRoleInfo.setOpenId('open')
            HmsGameService.savePlayerInfo(Activity, PlayerRoleInfo, ISavePlayerRoleListener)
            """,
            Java.TakeCalls());
    }

    [Fact]
    public void The_chain_stops_after_three_fruitless_queries_until_the_channel_starts_it_again()
    {
        // The second round shows that the channel's own Init clears the count, so three more
        // queries are allowed.
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            Sdk.Init(new(), new());
            SignInSilently();
            Java.Raise(Query, "onFailure", 7, "offline");
            SignInSilently();
            // Success without a player counts as fruitless, just like a failure.
            Java.Raise(Query, "onSuccess", null);

            // A detour through the account screen does not count as the channel's own start.
            Java.Raise("IAccountListener", "onActivityResult", 3000, -1, SignInResult("status:0"));
            SignInSilently();
            // One init came from the channel, two from the fruitless queries and one from the
            // account screen.
            Assert.Equal(4, Java.TakeCalls().Count(call => call == Init));

            // This is the third fruitless query. Had the account screen reset the count, another
            // Init would follow here.
            Java.Raise(Query, "onSuccess", null);

            Assert.Empty(Java.TakeCalls());
            Assert.False(Sdk.HasLogin);
            Assert.Equal(attempt, Run.Log.Warnings.Count);
        }
    }

    [Fact]
    public void A_start_that_answers_from_another_thread_before_the_query_is_over_does_not_sign_in_again()
    {
        // The fake answers while init is still being called, so the restart that follows the query
        // gets its success inside the query's own callback. The player has to be recorded before
        // that restart, or the answer would find none and log in a second time.
        Java.Class(Service).Static("init", (JavaObject _, JavaInterfaceProxy _, JavaInterfaceProxy started) =>
            Java.OnSecondThread(() => started.Invoke("onSuccess")));

        Sdk.Init(new(), new());
        Java.Raise("IAccountListener", "onSuccess", Java.New("Account"));
        Java.Raise(Query, "onSuccess", Java.Class("Player").Method("getOpenId", (JavaObject _) => "open").New());

        Assert.Single(Java.TakeCalls(), call => call == Login);
        Assert.Equal((true, "open"), (Sdk.hasPlayer, Sdk.OpenId));
    }

    [Fact]
    public void A_restart_that_fails_after_a_good_sign_in_is_not_taken_for_an_unreadable_result()
    {
        // The return type is written out because a lambda that only throws gives the compiler none
        // to infer.
        Java.Class(Service).Static(
            "init", void (JavaObject _, JavaInterfaceProxy _, JavaInterfaceProxy _) => throw new IOException("gone"));

        var failure = Record.Exception(() =>
            new AccountCallback().Invoke("onActivityResult", 3000, -1, SignInResult("status:0")));

        Assert.Contains("gone", Assert.IsType<JavaException>(failure).Message);
        // No line about unreadable json may appear: that message is for a failure to parse the
        // result, not for one in the restart after it.
        Assert.Equal(
            ["[Pub-Huawei] handleSignInResult: Sign in success", "[PUB-HUAWEI]HuaweiGameSDK Init"], Run.Log.Lines);
    }

    [Theory]
    [InlineData(3000, null, "AccountCallback intent == null")]
    [InlineData(3001, "status:0", "AccountCallback unknown requestCode in onActivityResult")]
    [InlineData(3000, "", "handleSignInResult SignIn result is empty")]
    [InlineData(3000, "status:2012", "handleSignInResult: Sign in failed: 2012")]
    [InlineData(3000, "garbled", "handleSignInResult: Failed to convert json from signInResult.")]
    public void An_unusable_sign_in_result_ends_the_chain(int requestCode, string? json, string line)
    {
        var data = json is null ? null : SignInResult(json);

        var failure = Record.Exception(() => new AccountCallback().Invoke("onActivityResult", requestCode, -1, data));

        // Unreadable json is logged and the exception still reaches the caller; the other rows
        // only log.
        Assert.Equal(json == "garbled", failure is JavaException);
        Assert.Equal([$"[Pub-Huawei] {line}"], Run.Log.Lines);
        Assert.DoesNotContain(Init, Java.TakeCalls());
    }

    [Fact]
    public void Only_an_available_update_opens_the_dialog()
    {
        // The state plays the part of the "status" extra, and a serializable extra is an object
        // named after its key, so the key shows up in the recorded call.
        var intent = Java.Class("android.content.Intent")
            .Method("getIntExtra", (JavaObject self, string name, int fallback) =>
                name == "status" ? self.State : fallback)
            .Method("getSerializableExtra", (JavaObject _, string name) => Java.New(name));

        Sdk.CheckUpdate(new());
        // A missing intent and status 3 must be ignored; only status 7 opens the dialog.
        foreach (var answer in new[] { null, intent.New(3), intent.New(7) })
            Java.Raise("CheckUpdateCallBack", "onUpdateInfo", answer);

        AssertLines(
            """
            HmsGameService.checkUpdate(Activity, CheckUpdateCallBack)
            HmsGameService.showUpdateDialog(Activity, updatesdk_update_info, False)
            """,
            Java.TakeCalls());
    }

    /// <summary>
    /// Answers init and then login with success, which leaves the player query pending. Init must
    /// have been called before, since its listener is the one raised here.
    /// </summary>
    private void SignInSilently()
    {
        Java.Raise("IInitListener", "onSuccess");
        Java.Raise("IAccountListener", "onSuccess", Java.New("Account"));
    }

    /// <summary>
    /// Only the expected key yields the json, so reading any other extra gives null.
    /// </summary>
    private JavaObject SignInResult(string json) => Java.Class("android.content.Intent")
        .Method("getStringExtra", (JavaObject self, string name) =>
            name == "HUAWEIID_SIGNIN_RESULT" ? self.State : null)
        .New(json);
}
