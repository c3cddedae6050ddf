/*
 * Turns Java's answer to a role report into C# events, passing a failure's code and message on
 * unchanged.
 */
namespace Orvane.Publishing.Huawei.Listener;

/// <summary>Hears the result of a role report.</summary>
public sealed class SavePlayerRoleListener() : ListenerProxy(Constants.SavePlayerRoleListener)
{
    public event Action OnSuccess = Ignore;
    public event Action<int, string?> OnFailure = Ignore;

    public void onSuccess() => OnSuccess();
    public void onFailure(int code, string? message) => OnFailure(code, message);
}
