/*
 * Handles Huawei's answers on anti-addiction, updates and role reports. HuaweiGameSDK hands an
 * instance to Java along with the matching request, and Java calls back into it. Most answers are
 * just logged, but onExit also quits, and onUpdateInfo hands an available update back to
 * HuaweiGameSDK for its dialog.
 */
using Orvane.Publishing.Huawei.DataModel;
using static Orvane.Publishing.Huawei.HuaweiGameSDK;

namespace Orvane.Publishing.Huawei;

/// <summary>Quits when Huawei's anti-addiction rules end the play.</summary>
public sealed class AntiAddictionCallback() : CallbackProxy(Constants.AntiAddictionListener)
{
    public void onExit()
    {
        Log.Info($"{Tag} AntiAddictionCallback onExit");
        Application.Quit();
    }
}

/// <summary>Offers an update when there is one, and lets the player decline it.</summary>
public sealed class CheckUpdateCallback() : CallbackProxy(Constants.CheckUpdateListener)
{
    private const int UpdateAvailable = 7;

    public void onUpdateInfo(JavaObjectRef? intent)
    {
        if (intent is null)
            return;
        var result = new Intent(intent);
        // An intent without a status reads as 0, which differs from UpdateAvailable and so ends
        // here without a dialog.
        var status = result.getIntExtra("status", 0);
        Log.Info($"{Tag} CheckUpdateCallback OnUpdateInfo status: {status}");
        if (status != UpdateAvailable)
            return;

        // The reference has to live until ShowUpdateDialog has returned, so it is disposed at the
        // end of the method and not sooner.
        using var update = result.getSerializableExtra(Constants.UpdateKey_INFO);
        Log.Info($"{Tag} start ShowUpdateDialog");
        HuaweiGameSDK.Instance.ShowUpdateDialog(update, mustBtnOne: false);
    }

    public void onMarketInstallInfo(JavaObjectRef? intent) =>
        Log.Info($"{Tag} CheckUpdateCallback onMarketInstallInfo");

    public void onMarketStoreError(int code) => Log.Info($"{Tag} CheckUpdateCallback onMarketStoreError");

    public void onUpdateStoreError(int code) => Log.Info($"{Tag} CheckUpdateCallback onUpdateStoreError");
}

/// <summary>Logs the result of a role report.</summary>
public sealed class SavePlayerRoleCallback() : CallbackProxy(Constants.SavePlayerRoleListener)
{
    public void onSuccess() => Log.Info($"{Tag} SavePlayerInfo succee.");

    public void onFailure(int code, string? message) =>
        Log.Info($"{Tag} SavePlayerInfo failed, code:{code} message:{message}");
}
