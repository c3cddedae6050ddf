namespace Orvane.Publishing.Huawei;

/// <summary>Huawei's game services: the sign-in, the floating window, updates and the role report.</summary>
/// <remarks>
/// <see cref="Init"/> sets off a chain that the callbacks carry on, each from its Java thread: start, sign in unless a
/// player is known, query the player, start again.
/// </remarks>
public sealed class HuaweiGameSDK : Singleton<HuaweiGameSDK>
{
    internal const string Tag = "[Pub-Huawei]";

    private const int MaxFruitlessQueries = 3;

    private JavaClassRef? _gameServiceClass;
    private int _fruitlessQueries;

    public bool HasInit { get; internal set; }

    public string? OpenId { get; internal set; }

    /// <summary>Every start clears this, the chain's last included; <see cref="hasPlayer"/> is what lasts.</summary>
    public bool HasLogin { get; internal set; }

    public bool hasPlayer { get; internal set; }

    public JavaClassRef GetGameServiceClass() => _gameServiceClass ??= new JavaClassRef(Constants.HuaweiGameService);

    /// <summary>Starts the chain afresh, also after it has given up.</summary>
    public void Init(AntiAddictionCallback antiCallback, InitCallback initCallback)
    {
        _fruitlessQueries = 0;
        Start(antiCallback, initCallback);
    }

    public void CheckUpdate(CheckUpdateCallback checkUpdateCallback) => Call("checkUpdate", checkUpdateCallback);

    public void ShowFloatWindowNewWay()
    {
        if (HasInit)
            Call("showFloatWindowNewWay");
        else
            Log.Info("[Pub_huawei] Please init first");
    }

    public void HideFloatWindowNewWay() => Call("hideFloatWindowNewWay");

    public void StartLogin(AccountCallback accountCallback) => Call("login", accountCallback);

    public void ShowUpdateDialog(JavaObjectRef? jo, bool mustBtnOne) => Call("showUpdateDialog", jo, mustBtnOne);

    public void GetGamePlayer(GetGamePlayerCallback playerCallback) => Call("getGamePlayer", playerCallback);

    public void SavePlayerInfo(
        string? serverId, string? serverName, string roleName, string roleId, SavePlayerRoleCallback roleCallback)
    {
        using var role = new JavaObjectRef(Constants.PlayerRoleInfo);
        if (!string.IsNullOrEmpty(serverId))
            role.Call("setServerId", serverId);
        if (!string.IsNullOrEmpty(serverName))
            role.Call("setServerName", serverName);
        role.Call("setRoleId", roleId);
        role.Call("setRoleName", roleName);
        role.Call("setOpenId", OpenId);
        Call("savePlayerInfo", role, roleCallback);
    }

    /// <summary>The chain's own start, which keeps counting its queries.</summary>
    internal void Restart() => Start(new AntiAddictionCallback(), new InitCallback());

    /// <summary>A start without a player signs in and queries again at once, so there has to be a last one.</summary>
    internal void ContinueAfterQuery(bool foundPlayer)
    {
        _fruitlessQueries = foundPlayer ? 0 : _fruitlessQueries + 1;
        if (_fruitlessQueries < MaxFruitlessQueries)
        {
            Restart();
            return;
        }

        HasLogin = false;
        Log.Warning($"{Tag} no player after {MaxFruitlessQueries} queries in a row, sign-in stopped");
    }

    private void Start(AntiAddictionCallback antiCallback, InitCallback initCallback)
    {
        HasLogin = false;
        Log.Info("[PUB-HUAWEI]HuaweiGameSDK Init");
        Call("init", antiCallback, initCallback);
    }

    private void Call(string method, params object?[] args) =>
        GetGameServiceClass().CallStaticWithActivity(method, args);
}
