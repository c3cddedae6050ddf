/*
 * Shows a banner on the main thread and replaces the one before it. BeginShow uses up the loaded
 * ad, so each Show needs a new Load.
 */
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>A strip over the game, with a button that closes it.</summary>
internal sealed class LocalBanner(LocalAdNetwork network, string placementId)
    : LocalAd<IBannerAdListener>(network, placementId), IBannerAd
{
    private AdScreen? _screen;
    private volatile bool _isDisposed;

    public bool IsDisposed => _isDisposed;

    public override bool IsReady => base.IsReady && !_isDisposed;

    public void Show(int x, int y, int width, int height)
    {
        if (!BeginShow((listener, error) => listener.OnAdError(this, error)))
            return;
        // Reached only after BeginShow succeeds, so a failed Show leaves the old banner up.
        Hide();
        // Turns y from the top into y from the bottom: 2000 - 1800 - 200 = 0.
        var bottomLeft = new Vector2(x, Screen.Size.Y - y - height);
        _screen = AdLayouts.Banner(
            new Rect(bottomLeft, bottomLeft + new Vector2(width, height)),
            _ => Tell(listener => listener.OnAdClose(this)));
    }

    /// <summary>
    /// Bypasses the ended callback, so no OnAdClose follows.
    /// </summary>
    public void Hide()
    {
        if (_screen.IsAlive())
            _screen.Remove();
    }

    /// <summary>Safe from any thread.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        MainThread.Post(Hide);
    }
}
