/*
 * Answers account and cloud file calls from folders on disk, and can also play a service that
 * fails or hangs. Calls pass through AnswerAsAccounts or AnswerAsFiles, which pick the mode and
 * the exception type, to Answer, which plays out the mode and runs the work under one lock.
 * ExternalLogin sets the account that persona and file calls then use, so it must come before
 * them.
 */
using System.IO.Hashing;
using System.Text;
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>The account and cloud file services, kept on this computer with one folder per account.</summary>
/// <param name="answerAtOnce">Does the disk work inside each call instead of on a worker, for repeatable runs.</param>
public sealed class LocalCloud(string directory, bool answerAtOnce = false) : IAccountService, ICloudFileService
{
    private const int NoSuchUser = 50103;
    private const int NetworkError = 180003;

    /// <summary>
    /// Held for the whole of each piece of work, so account and file work never overlap, and
    /// _account is read and set only under it.
    /// </summary>
    private readonly Lock _gate = new();
    private AccountFolder? _account;

    public ServiceMode AccountMode { get; set; }

    public ServiceMode FilesMode { get; set; }

    /// <summary>The answer to the playable-time check.</summary>
    public bool IsPlayable { get; set; } = true;

    private AccountFolder SignedIn => _account ?? throw new AccountException(NoSuchUser, "Nobody is signed in.");

    public void AddTo(ServiceRegistry services) => services.Add<IAccountService>(this).Add<ICloudFileService>(this);

    Task IAccountService.Initialize() => AnswerAsAccounts(() => Directory.CreateDirectory(directory));

    // Hashed, so that no user id can name a path.
    public Task ExternalLogin(string userId) => AnswerAsAccounts(() => _account = new AccountFolder(
        Path.Combine(directory, Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(userId))))));

    public Task<IReadOnlyList<string>> ListPersonas() => AnswerAsAccounts(() => SignedIn.ListPersonas());

    public Task<string> CreatePersona(string displayName, string realm, string iconUrl) =>
        AnswerAsAccounts(() => SignedIn.CreatePersona(realm));

    public Task<bool> VerifyRealName(string realName, string idNumber) =>
        AnswerAsAccounts(() => ResidentId.Verify(realName, idNumber));

    public Task<PlayableAnswer> CheckPlayable() => AnswerAsAccounts(() => new PlayableAnswer(IsPlayable));

    /// <summary>
    /// Touches no file: in working mode it succeeds once somebody is signed in, and otherwise fails
    /// with code 16.
    /// </summary>
    Task ICloudFileService.Initialize() => AnswerAsFiles(account => account);

    public Task<string> Create(string name, byte[] content) => AnswerAsFiles(account => account.Create(name, content));

    public Task Update(string id, byte[] content) => AnswerAsFiles(account => account.Update(id, content));

    public Task<byte[]> Load(string id) => AnswerAsFiles(account => account.Load(id));

    public Task<IReadOnlyList<CloudFileItem>> List() => AnswerAsFiles(account => account.List());

    public Task Delete(string id) => AnswerAsFiles(account => account.Delete(id));

    private Task<T> AnswerAsAccounts<T>(Func<T> work) =>
        Answer(AccountMode, work, (reason, _) => new AccountException(NetworkError, reason));

    /// <summary>
    /// The account is looked up inside the work, so a missing login surfaces through the returned
    /// task. Only an outage before the work reports changedNothing as true: a Create that fails on
    /// disk may already have written the name.
    /// </summary>
    private Task<T> AnswerAsFiles<T>(Func<AccountFolder, T> work) => Answer(
        FilesMode,
        () => work(_account ?? throw new CloudClientException("code: 16, nobody is signed in")),
        (reason, isBeforeWork) => new CloudServerException($"code: 14, {reason}", changedNothing: isBeforeWork));

    /// <summary>
    /// Update and Delete have no result, so a dummy true lets them take the same path.
    /// </summary>
    private Task<bool> AnswerAsFiles(Action<AccountFolder> work) => AnswerAsFiles(account =>
    {
        work(account);
        return true;
    });

    /// <param name="outage">Made from the reason, and whether the work was never begun.</param>
    private async Task<T> Answer<T>(ServiceMode mode, Func<T> work, Func<string, bool, Exception> outage)
    {
        try
        {
            // Stall awaits a task that nothing completes, and does so before the lock is taken, so
            // a hung call holds up no other. With answerAtOnce the work ends on the caller's
            // thread before the task is returned.
            return mode switch
            {
                ServiceMode.Fail => throw outage("the local service is set to fail", true),
                ServiceMode.Stall => await new TaskCompletionSource<T>().Task,
                _ => answerAtOnce ? Exclusively(work) : await Task.Run(() => Exclusively(work)),
            };
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw outage(failure.Message, false);
        }
    }

    private T Exclusively<T>(Func<T> work)
    {
        lock (_gate)
            return work();
    }
}
