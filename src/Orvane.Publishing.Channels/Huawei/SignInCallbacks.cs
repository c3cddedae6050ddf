using Orvane.Publishing.Huawei.DataModel;
using static Orvane.Publishing.Huawei.HuaweiGameSDK;

namespace Orvane.Publishing.Huawei;

/// <summary>After a start, shows the floating window and signs in unless a player is known.</summary>
public sealed class InitCallback() : CallbackProxy(Constants.InitListener)
{
    public void onSuccess()
    {
        var sdk = HuaweiGameSDK.Instance;
        Log.Info($"{Tag} init success");
        sdk.HasInit = true;
        sdk.ShowFloatWindowNewWay();
        if (sdk.hasPlayer)
            return;
        Log.Info($"{Tag} 调用登录接口");
        sdk.StartLogin(new AccountCallback());
    }

    public void onFailure(int code, string? message) => Log.Info($"{Tag} init failed, code:{code} message:{message}");
}

/// <summary>After a silent sign-in, queries the player; after one through the account screen, starts again.</summary>
public sealed class AccountCallback() : CallbackProxy(Constants.AccountListener)
{
    public void onSuccess(JavaObjectRef? authAccount)
    {
        if (authAccount is null)
        {
            Log.Info($"{Tag} AccountCallback authAccount == null");
            return;
        }

        Log.Info($"{Tag} AccountCallback msg= Account authorization success");
        Log.Info("账号认证成功，登录成功");
        HuaweiGameSDK.Instance.GetGamePlayer(new GetGamePlayerCallback());
        HuaweiGameSDK.Instance.HasLogin = true;
    }

    public void onActivityResult(int requestCode, int resultCode, JavaObjectRef? data)
    {
        if (data is null)
            Log.Info($"{Tag} AccountCallback intent == null");
        else if (requestCode != Constants.SIGN_IN_INTENT)
            Log.Info($"{Tag} AccountCallback unknown requestCode in onActivityResult");
        else
            handleSignInResult(new Intent(data));
    }

    private static void handleSignInResult(Intent data)
    {
        // This holds the account's tokens, so it is never logged.
        var json = data.getStringExtra("HUAWEIID_SIGNIN_RESULT");
        if (string.IsNullOrEmpty(json))
        {
            Log.Info($"{Tag} handleSignInResult SignIn result is empty");
            return;
        }

        int code;
        try
        {
            code = ReadStatusCode(json);
        }
        catch (JavaException)
        {
            Log.Info($"{Tag} handleSignInResult: Failed to convert json from signInResult.");
            throw;
        }

        Log.Info($"{Tag} handleSignInResult: {(code == 0 ? "Sign in success" : $"Sign in failed: {code}")}");
        HuaweiGameSDK.Instance.HasLogin = code == 0;
        if (code == 0)
            HuaweiGameSDK.Instance.Restart();
    }

    private static int ReadStatusCode(string json)
    {
        using var parser = new JavaObjectRef(Constants.AccountAuthResult);
        using var result = parser.Call<JavaObjectRef>("fromJson", json);
        using var status = result.Call<JavaObjectRef>("getStatus");
        return status.Call<int>("getStatusCode");
    }
}

/// <summary>After a player query, records the player, if there is one, and starts again.</summary>
/// <remarks>
/// The record comes first: the start may answer from another thread before this call is over, and it must not find
/// the player missing and sign in again.
/// </remarks>
public sealed class GetGamePlayerCallback() : CallbackProxy(Constants.GetGamePlayerListener)
{
    public void onSuccess(JavaObjectRef? player)
    {
        var sdk = HuaweiGameSDK.Instance;
        Log.Info($"{Tag} call GetGamePlayerCallback onSuccess");
        if (player is not null)
        {
            var openId = new Player(player).getOpenId();
            Log.Info($"{Tag} call GetGamePlayerCallback onSuccess, openId={openId}");
            sdk.OpenId = openId;
            sdk.hasPlayer = true;
        }
        sdk.ContinueAfterQuery(foundPlayer: player is not null);
    }

    public void onFailure(int code, string? message)
    {
        HuaweiGameSDK.Instance.ContinueAfterQuery(foundPlayer: false);
        Log.Info($"{Tag} call GetGamePlayerCallback onFailure, code = {code}, message={message}");
    }
}
