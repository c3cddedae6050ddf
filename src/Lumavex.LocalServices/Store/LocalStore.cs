using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Stands in for the store: it signs in one local player, without a screen.</summary>
internal sealed class LocalStore(LocalServicesSettings settings) : ITapTap
{
    private bool _isStarted;
    private TapAccount? _account;
    private Action<int, string>? _complianceCallback;

    public void Init(TapOptions options, TapComplianceOption compliance) => _isStarted = true;

    public Task<TapAccount?> GetCurrentAccount() => Answer(() => _account);

    public Task<TapAccount?> Login(IReadOnlyList<string> scopes) => Answer(() => settings.Store == ServiceMode.Fail
        ? throw new InvalidOperationException("the local store is set to fail")
        : _account = new TapAccount("local-player", "local-open-id"));

    public void Logout() => _account = null;

    public void RegisterComplianceCallback(Action<int, string> callback) => _complianceCallback = callback;

    public void StartCompliance(string userId) =>
        MainThread.Post(() => _complianceCallback?.Invoke(settings.ComplianceCode, "local store"));

    /// <summary>This store knows no newer game than the one that is running, so it has nothing to offer.</summary>
    public void UpdateGame(Action onCancel) => RequireStart();

    private async Task<TapAccount?> Answer(Func<TapAccount?> work)
    {
        RequireStart();
        if (settings.Store == ServiceMode.Stall)
            await new TaskCompletionSource().Task;
        await Task.Yield();
        return work();
    }

    private void RequireStart()
    {
        if (!_isStarted)
            throw new InvalidOperationException("The store has not been started.");
    }
}
