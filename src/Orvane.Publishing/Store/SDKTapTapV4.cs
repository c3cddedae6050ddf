/*
 * Takes a player from login to permission to play. TapLogin registers the compliance callback,
 * reuses the store's current account or signs in, starts the compliance check and then waits on
 * _clearance. HandleComplianceResult receives the verdict and completes that task only for code
 * 500; other codes log out, quit or show the minors' screen. TapLogin does not call InitTapSDK,
 * which hands the store its client settings.
 */
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

/// <summary>The way to the TapTap store: its login, its check of who may play, its updates and its sharing.</summary>
public sealed partial class SDKTapTapV4 : Singleton<SDKTapTapV4>
{
    private const int MayPlay = 500;
    private const int MinorBlocked = 1100;

    private TaskCompletionSource _clearance = new();

    /// <summary>Whether the compliance check of the latest login has let the player in.</summary>
    public bool complianceFinish => _clearance.Task.IsCompleted;

    public Action<int, string> AntiAddictionCallback => HandleComplianceResult;

    private static ITapTap TapTap => Application.Services.Get<ITapTap>();

    public void InitTapSDK() => TapTap.Init(
        new TapOptions
        {
            ClientId = PublishSettings.taptapClientID,
            ClientToken = PublishSettings.taptapClientToken,
            EnableLog = false,
            Region = "CN",
            Language = "zh-Hans",
        },
        new TapComplianceOption(ShowSwitchAccount: true, UseAgeRange: false));

    /// <summary>Signs the player in and waits until compliance lets them play. A failed login quits the game.</summary>
    public async Task TapLogin()
    {
        // Renews only a completed source. One still pending is kept, so that whoever already waits
        // on it is released by this login too.
        if (complianceFinish)
            _clearance = new TaskCompletionSource();
        // Has to precede StartCompliance, or the verdict could come with no handler to take it.
        TapTap.RegisterComplianceCallback(AntiAddictionCallback);

        TapAccount? account;
        try
        {
            account = await TapTap.GetCurrentAccount();
        }
        catch (Exception failure)
        {
            QuitBecause($"[Pub_Tab] 获取用户信息失败 {failure.Message}");
            return;
        }

        if (account is not null)
            Log.Info($"[Pub_Tab] 已有登录用户 {account.unionId}");
        // A null from SignIn means that the game has already been told to quit, so the next lines
        // only leave.
        account ??= await SignIn();
        if (account is null)
            return;
        StartCompliance(account);
        // Ends only with code 500. After another verdict, or a check that failed to start, the
        // task stays pending and the caller does not go on.
        await WaitForComplianceFinish();
    }

    public void StartCompliance(TapAccount account)
    {
        try
        {
            TapTap.StartCompliance(account.unionId);
        }
        catch (Exception failure)
        {
            QuitBecause($"[Pub_Tab] 合规错误 {failure.Message}");
        }
    }

    public Task WaitForComplianceFinish() => _clearance.Task;

    public void UpdateGame(Action? cancelAc = null) => TapTap.UpdateGame(() => cancelAc?.Invoke());

    public void LogOut()
    {
        Log.Info("[Pub_Tab] Taptap LogOut");
        TapTap.Logout();
    }

    /// <summary>The signed-in player's open id, or the empty text.</summary>
    public async Task<string> GetTaptapUserId()
    {
        var account = await TapTap.GetCurrentAccount();
        if (account is null)
            Log.Error("[Pub_Tap] Tap login failed");
        else if (string.IsNullOrEmpty(account.openId))
            Log.Info("[Pub_Tap] Tap current openId is null");
        // No account and an account without an open id both give the empty text; only the log
        // tells them apart.
        return account?.openId ?? "";
    }

    private static async Task<TapAccount?> SignIn()
    {
        Log.Info("[Pub_Tab] 未登录");
        try
        {
            // A null account fails the pattern and falls through to the quit below, just as a
            // thrown failure ends in one.
            if (await TapTap.Login(["public_profile"]) is { } account)
            {
                Log.Info($"[Pub_Tab] 登录: {account.unionId}");
                return account;
            }
            QuitBecause("[Pub_Tab] 登录失败: ");
        }
        catch (Exception failure)
        {
            Log.Error($"[Pub_Tab] 登录错误 {failure.Message}");
            QuitBecause(
                failure is OperationCanceledException ? "[Pub_Tab] 登录取消: " : $"[Pub_Tab] 登录失败: {failure.Message}");
        }
        return null;
    }

    private static void QuitBecause(string reason)
    {
        Log.Error(reason);
        Application.Quit();
    }

    private void HandleComplianceResult(int code, string message)
    {
        Log.Error($"[Pub_Tab] antiAddictionCallback {code}");
        switch (code)
        {
            case MayPlay:
                // Tolerates a repeated 500, where SetResult would throw on a completed task.
                _clearance.TrySetResult();
                break;
            case 1000 or 1001 or 9002:
                TapTap.Logout();
                Application.Quit();
                break;
            case MinorBlocked:
                // A false from ShowAndExit leads to quitting at once; after true, nothing more is
                // done here.
                if (!MinorsRestrictionScript.ShowAndExit())
                    Application.Quit();
                break;
            case 1200:
                TapTap.Logout();
                break;
            default:
                Log.Info("[Pub_Tab] 其他可选回调");
                TapTap.Logout();
                break;
        }
    }
}
