/*
 * Checks how the account and exit callbacks of several game stores answer when Java calls them,
 * and how two store SDK wrappers call Java. The table test looks a proxy up by its Java interface
 * name, raises one method on it and checks both the log line and the moment at which the game is
 * asked to quit. The other tests register fake Java classes, run a wrapper against them, and
 * compare the recorded calls and the handles still open.
 */
using Orvane.Publishing.Runtime;
using MiSdk = Orvane.Publishing.Xiaomi.SDKAndroid;

namespace Orvane.Publishing.Channels.Tests;

public sealed class AccountCallbackTests : ChannelTest
{
    private const string MiLogin = "com.xiaomi.gamecenter.sdk.OnLoginProcessListener";
    /// <summary>
    /// Proxies are found by comparing these names exactly, so the spelling "Listner" has to stay.
    /// </summary>
    private const string MiExit = "com.xiaomi.gamecenter.sdk.OnExitListner";
    private const string OppoExit = "com.nearme.game.sdk.callback.GameExitCallback";
    private const string OppoApi = "com.nearme.game.sdk.callback.ApiCallback";
    private const string VivoExit = "com.vivo.unionsdk.open.VivoExitCallback";
    private const string VivoLogin = "com.vivo.unionsdk.open.VivoAccountCallback";
    private const string QQLogin = "com.orvane.pub.qq.listener.ILoginResultListener";
    private const string HonorApi = "com.hihonor.gamecenter.gcjointsdk.APICallback";
    private const string HonorLimit = "com.hihonor.gamecenter.gcjointsdk.sdk.fallback.callback.AntiAddictionCallback";
    private const string HuaweiLimit = "com.orvane.pub.huawei.listener.IAntiAddictionListener";

    /// <summary>
    /// Shared by all rows of the table, which works as long as a callback keeps nothing from one
    /// call to the next. An interface name may occur once only, because the lookup uses Single.
    /// </summary>
    private static readonly CallbackProxy[] Proxies =
    [
        new MiSdk.SDKLoginCallback(new MiSdk.PubMiLoginCallback()),
        new MiSdk.SDKExitCallback(new MiSdk.PubMiExitCallback()),
        new OPPOSDKExitCallback(new PubOppoExitCallback()),
        new OPPOSDKAPICallback(new PubOppoAPICallback()),
        new VIVOSDKExitCallback(new PubVivoExitCallback()),
        new VIVOSDKLoginCallback(new PubVivoLoginCallback()),
        new Runtime.QQ.LoginCallback(),
        new Runtime.Honor.HonorSDKCallback(),
        new Runtime.Honor.HonorSDKAACallback(),
        new Huawei.AntiAddictionCallback(),
    ];

    /// <summary>
    /// Tells when a callback asks for the quit: not at all, within the Java call itself, or on the
    /// next frame of the main loop.
    /// </summary>
    public enum Quits
    {
        Never,
        AtOnce,
        OnMainThread,
    }

    /// <summary>
    /// Two Xiaomi login codes, -18004 and -12, mean a cancelled login and quit the game, while the
    /// other failures are only logged. Success without an account must not throw; it logs an empty
    /// id.
    /// </summary>
    [Theory]
    [InlineData(MiLogin, Quits.AtOnce, "[Pub_Mi] cancel login", "finishLoginProcess", -18004, null)]
    [InlineData(MiLogin, Quits.AtOnce, "[Pub_Mi] cancel login", "finishLoginProcess", -12, null)]
    [InlineData(MiLogin, Quits.Never, "[Pub_Mi] login operation in progress", "finishLoginProcess", -18006, null)]
    [InlineData(MiLogin, Quits.Never, "[Pub_Mi] device network status is abnormal", "finishLoginProcess", -18008, null)]
    [InlineData(MiLogin, Quits.Never, "[Pub_Mi] login failed: code=1", "finishLoginProcess", 1, null)]
    [InlineData(MiLogin, Quits.Never, "[Pub_Mi] login succeed: id=", "finishLoginProcess", 0, null)]
    [InlineData(MiExit, Quits.AtOnce, "[Pub_Mi] exit game", "onExit", 10001)]
    [InlineData(MiExit, Quits.Never, "[Pub_Mi] cannot exit game", "onExit", 10002)]
    [InlineData(OppoExit, Quits.OnMainThread, "[Pub] invoke exitGame", "exitGame")]
    [InlineData(OppoApi, Quits.Never, "[Pub] invoke onSuccess ok", "onSuccess", "ok")]
    [InlineData(OppoApi, Quits.Never, "[Pub] invoke onFailure bad 3", "onFailure", "bad", 3)]
    [InlineData(VivoExit, Quits.OnMainThread, "[Pub] invoke onExitConfirm", "onExitConfirm")]
    [InlineData(VivoExit, Quits.Never, "[Pub] invoke onExitCancel", "onExitCancel")]
    [InlineData(VivoLogin, Quits.Never, "[Pub] invoke onVivoAccountLogin, openid: o",
        "onVivoAccountLogin", "n", "o", "t")]
    [InlineData(VivoLogin, Quits.Never, "[Pub] invoke onVivoAccountLogout", "onVivoAccountLogout", 1)]
    [InlineData(VivoLogin, Quits.AtOnce, "[Pub] invoke onVivoAccountLoginCancel", "onVivoAccountLoginCancel")]
    [InlineData(QQLogin, Quits.Never, "[Pub QQ] onAntiAddictionLoginLimit", "onAntiAddictionLoginLimit", null)]
    [InlineData(HonorApi, Quits.Never, "Initialization failed: Code 3, Message: bad", "onFailure", 3, "bad")]
    [InlineData(HonorLimit, Quits.AtOnce, "HonorSDKAACallback onExit", "onExit")]
    [InlineData(HuaweiLimit, Quits.AtOnce, "[Pub-Huawei] AntiAddictionCallback onExit", "onExit")]
    public void A_callback_logs_its_line_and_quits_when_it_should(
        string javaInterface, Quits quits, string line, string method, params object?[]? args)
    {
        Java.Raise(Proxies.Single(proxy => proxy.InterfaceName == javaInterface), method, args);
        Assert.Equal([line], Run.Log.Lines);
        // No frame has run yet, so a quit that was handed to the main thread must not show here.
        Assert.Equal(quits == Quits.AtOnce, Run.Run.IsQuitRequested);

        // This frame lets work posted to the main thread run, after which both kinds of quit must
        // have been requested.
        Run.Frames();
        Assert.Equal(quits != Quits.Never, Run.Run.IsQuitRequested);
    }

    [Fact]
    public void Xiaomis_game_center_needs_its_start_and_logs_only_the_accounts_id()
    {
        Java.Singleton(
            "com.xiaomi.gamecenter.sdk.MiCommplatform", "getInstance", "onUserAgreed", "miLogin", "miAppExit");
        Java.Interfaces(MiLogin, MiExit);
        // The id does not fit in 32 bits, so reading it as an int would spoil the logged number.
        // The two "secret" fields are there to be caught if they reach the log.
        var account = Java.Class("Account")
            .Field("uid", 1L << 40).Field("sessionId", "secret").Field("nikename", "secret");
        var sdk = MiSdk.Instance;
        // Starting a login needs the instance that Init fetches, so this call has to come before
        // Init to see the exception.
        Assert.Throws<InvalidOperationException>(() => sdk.OnStartLogin(null));

        sdk.Init();
        sdk.OnUserAgreed();
        sdk.OnStartLogin(new MiSdk.PubMiLoginCallback());
        // Without a callback, the exit code that quits the game in the table above does nothing
        // here.
        sdk.OnAppExit(null);
        Java.Raise("OnLoginProcessListener", "finishLoginProcess", 0, account.New());
        Java.Raise("OnExitListner", "onExit", 10001);

        AssertLines(
            """
            MiCommplatform.getInstance()
            MiCommplatform.onUserAgreed(Activity)
            MiCommplatform.miLogin(Activity, OnLoginProcessListener)
            MiCommplatform.miAppExit(Activity, OnExitListner)
            """,
            Java.TakeCalls());
        // The exit was raised after the login, yet the login line is still the last: an exit
        // without a callback logs nothing either.
        Assert.Equal("[Pub_Mi] login succeed: id=1099511627776", Run.Log.Lines[^1]);
        Assert.DoesNotContain(Run.Log.Lines, line => line.Contains("secret"));
        Assert.False(Run.Run.IsQuitRequested);
        // The account passed to the login callback must have been released by now; only the
        // activity and the SDK instance may stay open.
        Assert.Equal(["Activity", "MiCommplatform"], Java.OpenHandles());
    }

    [Fact]
    public void OPPOs_game_center_opens_its_casual_games_holding_only_the_way_to_the_last()
    {
        Java.Singleton("com.nearme.game.sdk.GameCenterSDK", "getInstance", "jumpLeisureSubject");

        OppoSDKInstance.Instance.JumpLeisureSubject();
        // The second call shows whether handles pile up: if the first call's were kept, the list
        // below would name them twice.
        OppoSDKInstance.Instance.JumpLeisureSubject();

        Assert.Equal("GameCenterSDK.jumpLeisureSubject()", Java.TakeCalls()[^1]);
        Assert.Equal(["GameCenterSDK", "class GameCenterSDK"], Java.OpenHandles());
    }
}
