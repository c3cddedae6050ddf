/*
 * Stands between the game and a LocalCloud, so that tests can make file calls fail, hang or come
 * late. Start registers this object for both the account and the file service. File calls pass
 * through Call, which records the name, asks Trouble once and then decides whether and when the
 * real call runs. Account calls go straight on to Real, with only the login delayed.
 */
using System.Text;
using Lumavex.LocalServices;
using Orvane.Publishing.Sdk;

namespace Lumavex.Testing;

public enum Mishap
{
    None,
    /// <summary>
    /// Fails before the real cloud is asked, and says that nothing has changed.
    /// </summary>
    Refused,
    /// <summary>
    /// Never answers and never reaches the real cloud.
    /// </summary>
    Stalled,

    /// <summary>Takes three seconds, and only then has its effect.</summary>
    Slow,

    /// <summary>Has its effect, but reports a failure.</summary>
    AnswerLost,
}

/// <summary>
/// The real local cloud in a temporary folder, behind a line on which any file call can go wrong and the login can take
/// its time.
/// </summary>
public sealed class UnreliableCloud : ICloudFileService, IAccountService, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lumavex-cloud-");

    public UnreliableCloud() => Real = new LocalCloud(_folder.FullName, answerAtOnce: true);

    public LocalCloud Real { get; }

    /// <summary>Asked with the name of each call.</summary>
    public Func<string, Mishap> Trouble { get; set; } = _ => Mishap.None;

    /// <summary>
    /// In order of calling, including the calls that were refused or stalled.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>How long the login takes, in real seconds.</summary>
    public float LoginSeconds { get; set; }

    /// <summary>The content of every file, read straight from the disk.</summary>
    public IReadOnlyList<string> Texts =>
        [.. DataFiles.Select(file => File.ReadAllText(file.FullName, Encoding.Latin1))];

    public FileInfo[] DataFiles => _folder.GetFiles("*.data", SearchOption.AllDirectories);

    /// <summary>
    /// Runs started from the same instance share its folder, so a later run can find what an
    /// earlier one stored.
    /// </summary>
    public HeadlessRun Start(MemoryPreferenceStore preferences, TimeProvider? clock = null) => new(new Host
    {
        Scenes = new SceneCatalog().Add("Empty", () => { }),
        Preferences = preferences,
        Services = new ServiceRegistry().Add<IAccountService>(this).Add<ICloudFileService>(this),
        Clock = clock ?? TimeProvider.System,
        Verbose = true,
    });

    /// <summary>
    /// Explicit, since both interfaces have an Initialize and each must reach its own counterpart
    /// in Real.
    /// </summary>
    Task ICloudFileService.Initialize() => ((ICloudFileService)Real).Initialize();

    Task IAccountService.Initialize() => ((IAccountService)Real).Initialize();

    public async Task ExternalLogin(string userId)
    {
        if (LoginSeconds > 0)
            await Wait.RealSeconds(LoginSeconds);
        await Real.ExternalLogin(userId);
    }

    public Task<IReadOnlyList<string>> ListPersonas() => Real.ListPersonas();

    public Task<string> CreatePersona(string displayName, string realm, string iconUrl) =>
        Real.CreatePersona(displayName, realm, iconUrl);

    public Task<bool> VerifyRealName(string realName, string idNumber) => Real.VerifyRealName(realName, idNumber);

    public Task<PlayableAnswer> CheckPlayable() => Real.CheckPlayable();

    public Task<string> Create(string name, byte[] content) => Call(nameof(Create), () => Real.Create(name, content));

    public Task Update(string id, byte[] content) => Call(nameof(Update), () => Done(Real.Update(id, content)));

    public Task<byte[]> Load(string id) => Call(nameof(Load), () => Real.Load(id));

    public Task<IReadOnlyList<CloudFileItem>> List() => Call(nameof(List), Real.List);

    public Task Delete(string id) => Call(nameof(Delete), () => Done(Real.Delete(id)));

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Gives a task without a result a dummy one, so that Call can serve it too. A failure of the
    /// task still comes through the await.
    /// </summary>
    private static async Task<bool> Done(Task task)
    {
        await task;
        return true;
    }

    /// <summary>
    /// Takes the call as a function, because a task passed in would already have started before the
    /// mishap is chosen.
    /// </summary>
    private async Task<T> Call<T>(string name, Func<Task<T>> call)
    {
        Calls.Add(name);
        switch (Trouble(name))
        {
            case Mishap.Refused:
                throw new CloudServerException("refused", changedNothing: true);
            case Mishap.Stalled:
                // Nothing completes this source, so the caller waits for as long as it is willing
                // to.
                return await new TaskCompletionSource<T>().Task;
            case Mishap.AnswerLost:
                // The real call runs to its end first, so an Update is on the disk although its
                // caller sees an exception.
                await call();
                throw new CloudServerException("answer lost");
            case Mishap.Slow:
                await Wait.RealSeconds(3);
                break;
        }
        return await call();
    }
}
