namespace Orvane.Publishing.Sdk;

/// <summary>The TapTap store. It is called on the main thread and answers there.</summary>
public interface ITapTap
{
    void Init(TapOptions options, TapComplianceOption compliance);

    /// <summary>Null when nobody is signed in.</summary>
    Task<TapAccount?> GetCurrentAccount();

    /// <summary>Shows the store's login screen. The task is cancelled when the player backs out.</summary>
    Task<TapAccount?> Login(IReadOnlyList<string> scopes);

    void Logout();

    /// <summary>The callback gets a result code and a message, perhaps several times.</summary>
    void RegisterComplianceCallback(Action<int, string> callback);

    void StartCompliance(string userId);

    /// <summary>Offers a newer version of the game, if there is one.</summary>
    void UpdateGame(Action onCancel);
}

/// <summary>How the store is started. Not a record, whose text form would give the token away.</summary>
public sealed class TapOptions
{
    public required string ClientId { get; init; }

    public required string ClientToken { get; init; }

    public required bool EnableLog { get; init; }

    public required string Region { get; init; }

    public required string Language { get; init; }
}

/// <summary>How the store's compliance check behaves.</summary>
public sealed record TapComplianceOption(bool ShowSwitchAccount, bool UseAgeRange);

/// <summary>A player of the store.</summary>
public sealed record TapAccount(string unionId, string openId);
