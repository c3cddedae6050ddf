/*
 * Reads what Huawei reports about a signed-in user by passing calls on to a Java object held
 * through JavaObjectWrapper. HuaweiIdentity has the getters that an account and a game player
 * share, and its two sealed subclasses add their own. These classes store no values themselves.
 * The strings are nullable, so a caller must be ready for a missing one.
 */
namespace Orvane.Publishing.Huawei.DataModel;

/// <summary>Someone whom Huawei has signed in. Names and tokens must stay out of the log.</summary>
public abstract class HuaweiIdentity(JavaObjectRef identity) : JavaObjectWrapper(identity)
{
    /// <summary>
    /// Forward gets the return type but no method name, so the member's own name has to match the
    /// Java method: renaming this one to GetDisplayName would break the call.
    /// </summary>
    public string? getDisplayName() => Forward<string?>();
    public string? getOpenId() => Forward<string?>();
    public string? getUnionId() => Forward<string?>();
    public string? getAccessToken() => Forward<string?>();
}

/// <summary>A Huawei account.</summary>
public sealed class AuthAccount(JavaObjectRef authAccount) : HuaweiIdentity(authAccount)
{
    public string? getEmail() => Forward<string?>();
    public string? getFamilyName() => Forward<string?>();
    public string? getGivenName() => Forward<string?>();
    public string? getUid() => Forward<string?>();
    public string? getIdToken() => Forward<string?>();
    public string? getAuthorizationCode() => Forward<string?>();
    public string? getServiceCountryCode() => Forward<string?>();
    public JavaObjectRef? getAvatarUri() => Forward<JavaObjectRef?>();
    public int getAccountFlag() => Forward<int>();
    public int getCarrierId() => Forward<int>();
}

/// <summary>An account's player in Huawei's game services.</summary>
public sealed class Player(JavaObjectRef playerObject) : HuaweiIdentity(playerObject)
{
    public string? getOpenIdSign() => Forward<string?>();
    public string? getPlayerId() => Forward<string?>();
    public string? getPlayerSign() => Forward<string?>();
    public string? getSignTs() => Forward<string?>();
    public int getLevel() => Forward<int>();
    public int describeContents() => Forward<int>();
    public bool hasHiResImage() => Forward<bool>();
    public bool hasIconImage() => Forward<bool>();
}
