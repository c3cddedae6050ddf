namespace Orvane.Publishing.Sdk;

/// <summary>The online accounts. A refusal is an <see cref="AccountException"/>.</summary>
public interface IAccountService
{
    Task Initialize();

    Task ExternalLogin(string userId);

    /// <summary>The ids of the signed-in account's personas.</summary>
    Task<IReadOnlyList<string>> ListPersonas();

    /// <returns>The new persona's id.</returns>
    Task<string> CreatePersona(string displayName, string realm, string iconUrl);

    Task<bool> VerifyRealName(string realName, string idNumber);

    Task<PlayableAnswer> CheckPlayable();
}

/// <summary>Whether the law lets the signed-in player play at this hour.</summary>
public sealed record PlayableAnswer(bool Playable);

/// <summary>A refusal by the account service.</summary>
public sealed class AccountException(int code, string message) : Exception(message)
{
    public int Code { get; } = code;
}
