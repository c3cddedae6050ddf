/*
 * Checks login, compliance verdicts and sharing through SDKTapTapV4, from the outside: by the user
 * id, the quit request, the log and the calls made to Java. The tests work on a run that has
 * already started, and so has logged in once. FaultyStore replaces the store service where a step
 * of that login has to fail.
 */
using Lumavex.Engine.Java;
using Lumavex.Testing;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// Code 500 lets the player in. 1000, 1001 and 9002 sign out and quit, 1100 keeps the account
    /// but blocks play, and 1200 and 1050 sign out without quitting. An empty user id means signed
    /// out.
    /// </summary>
    [Theory]
    [InlineData(500, false, true)]
    [InlineData(1000, true, false)]
    [InlineData(1001, true, false)]
    [InlineData(9002, true, false)]
    [InlineData(1100, false, true)]
    [InlineData(1200, false, false)]
    [InlineData(1050, false, false)]
    public void TheComplianceCodeDecidesWhoStays(int complianceCode, bool quits, bool staysSignedIn)
    {
        using var run = new PublishedRun(local: new { complianceCode }).Started();
        var userId = LoopbackServer.Await(run.Game, SDKTapTapV4.Instance.GetTaptapUserId());

        Assert.Equal((quits, staysSignedIn), (run.Game.Run.IsQuitRequested, userId != ""));
        // Only code 500 completes the wait; with the others, whoever awaits it stays waiting.
        Assert.Equal(complianceCode == 500, SDKTapTapV4.Instance.WaitForComplianceFinish().IsCompleted);
        Assert.Equal(complianceCode == 1100, PlayBlocker.IsAnyRunning);
    }

    [Fact]
    public void ASecondLoginKeepsTheAccountAndWaitsForANewVerdict()
    {
        using var run = new PublishedRun().Started();
        // Set after the first login is over, so it affects only the second, which then gets no
        // pass.
        run.Services.Settings.ComplianceCode = 1200;

        var login = SDKTapTapV4.Instance.TapLogin();
        run.Game.Frames(5);
        Assert.Contains("[Pub_Tab] 已有登录用户 local-player", run.Game.Log.Lines);
        // The second login must not rest on the verdict of the first: complianceFinish is false
        // until a new verdict comes.
        Assert.False(login.IsCompleted || SDKTapTapV4.Instance.complianceFinish);

        // The verdict is handed straight to the callback, and one frame is enough for the waiting
        // login to go on.
        SDKTapTapV4.Instance.AntiAddictionCallback(500, "");
        run.Game.Frames();
        Assert.True(login.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData("account", "[Pub_Tab] 获取用户信息失败 broken")]
    [InlineData("login", "[Pub_Tab] 登录错误 broken", "[Pub_Tab] 登录失败: broken")]
    [InlineData("cancelled", "[Pub_Tab] 登录错误 broken", "[Pub_Tab] 登录取消: ")]
    [InlineData("nobody", "[Pub_Tab] 登录失败: ")]
    [InlineData("compliance", "[Pub_Tab] 合规错误 broken")]
    public void ALoginThatGoesWrongSaysWhyAndQuits(string fault, params string[] errors)
    {
        using var run = new PublishedRun(
            adjust: host => host with { Services = host.Services.Add<ITapTap>(new FaultyStore(fault)) }).Started();

        // Compares the whole list in order, so an extra error fails the test as well as a missing
        // one.
        Assert.Equal(errors, run.Game.Log.Errors);
        Assert.True(run.Game.Run.IsQuitRequested);
    }

    [Theory]
    [InlineData("", "", 0, "addTitle addContents addFooterImageUrls build share")]
    [InlineData("1,2", "9", 2, "addTitle addContents addHashtagIds addGroupLabelId addFooterImageUrls build share")]
    public void AShareSendsOnlyThePartsItHas(string hashtags, string group, int imageCount, string expectedCalls)
    {
        using var run = new PublishedRun(adjust: host => host with { Platform = Platform.Android }).Started();
        var java = run.Services.Java;
        // The Java builder is defined here, and its share returns the size of the image list it
        // was given. The result thus proves that the images crossed over to Java: two urls give 2,
        // none give 0.
        var builder = java.Define("com.taptap.sdk.share.TapTapShareBuilder").Constructor()
            .Setters("addTitle", "addContents", "addHashtagIds", "addGroupLabelId", "addFooterImageUrls")
            .Method("build", (JavaObject self) => self)
            .Method("share", (JavaObject self, JavaObject _) => ((JavaObject)self["addFooterImageUrls"]!).Call("size"));
        var calls = new List<JavaCall>();
        java.Calling += calls.Add;
        // Taken before the share and compared after it, so a Java object that the share opens and
        // does not release fails the test.
        var handles = java.OpenHandles;

        var result = SDKTapTapV4.ShareToTapTap(
            "title", "text", hashtags, group, Enumerable.Repeat("file:///a.png", imageCount));

        Assert.Equal(imageCount, result);
        // Calls to other classes, such as the list, are left out. Empty hashtags and an empty
        // group lose their setters, while an empty image list is still sent.
        Assert.Equal(
            $"new {expectedCalls}",
            string.Join(' ', calls.Where(call => call.Class == builder).Select(call => call.Method)));
        Assert.Equal(handles, java.OpenHandles);
    }

    [Theory]
    [InlineData(Platform.Desktop, "[Pub_Tap] TapTap分享功能仅支持Android平台")]
    [InlineData(Platform.Android, "[Pub_Tap] TapTap分享失败: ")]
    public void AShareThatCannotBeMadeGivesMinusOne(Platform platform, string logged)
    {
        using var run = new PublishedRun(adjust: host => host with { Platform = platform }).Started();

        // On Android it fails because this test defines no builder class; on the desktop it is
        // turned down for the platform. Both give -1 rather than an exception.
        Assert.Equal(-1, SDKTapTapV4.ShareToTapTap("title", "text"));
        Assert.StartsWith(logged, run.Game.Log.Lines[^1]);
    }

    /// <summary>
    /// The fault names the step that goes wrong. Without "account" nobody is signed in yet, so the
    /// flow always goes on to Login.
    /// </summary>
    private sealed class FaultyStore(string fault) : ITapTap
    {
        public Task<TapAccount?> GetCurrentAccount() =>
            fault == "account" ? throw new IOException("broken") : Task.FromResult<TapAccount?>(null);

        /// <summary>
        /// "login" fails through the task and "cancelled" throws before there is one, so both ways
        /// of failing are covered. "compliance" falls to the last case and gets an account, which
        /// carries it on to StartCompliance.
        /// </summary>
        public Task<TapAccount?> Login(IReadOnlyList<string> scopes) => fault switch
        {
            "login" => Task.FromException<TapAccount?>(new IOException("broken")),
            "cancelled" => throw new OperationCanceledException("broken"),
            _ => Task.FromResult(fault == "nobody" ? null : new TapAccount("union", "open")),
        };

        public void StartCompliance(string userId) => throw new IOException("broken");

        public void Init(TapOptions options, TapComplianceOption compliance) { }

        public void Logout() { }

        public void RegisterComplianceCallback(Action<int, string> callback) { }

        public void UpdateGame(Action onCancel) { }
    }
}
