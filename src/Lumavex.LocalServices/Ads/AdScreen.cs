using System.Globalization;
using Lumavex.Engine.UI;

namespace Lumavex.LocalServices;

/// <summary>A local ad while it is on screen. It runs on real time, since the game beneath it may be paused.</summary>
public sealed class AdScreen : Component
{
    private const double OrbitsPerSecond = 0.5;

    private double _start;
    private int _secondsShown;

    /// <summary>Skips a video, or closes any other ad.</summary>
    public required Button CloseButton { get; init; }

    /// <summary>Told once whether the ad ran to its end.</summary>
    internal Action<bool>? Ended { get; init; }

    internal UiRect? Moon { get; init; }

    /// <summary>Null for an ad that stays until it is closed.</summary>
    internal (double Seconds, Label Number, UiRect Bar)? Countdown { get; init; }

    internal void Remove()
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    protected override void WhenCreated()
    {
        SceneObject.KeepAcrossScenes();
        CloseButton.Clicked.AddListener(() => End(wasWatched: false));
        _start = GameTime.RealTime;
        Animate(0);
    }

    protected override void Update()
    {
        var elapsed = GameTime.RealTime - _start;
        if (elapsed >= Countdown?.Seconds)
            End(wasWatched: true);
        else
            Animate(elapsed);
    }

    private void Animate(double elapsed)
    {
        // The moon rides on the rim of its parent, whatever shape that has.
        var (sin, cos) = MathF.SinCos((float)(elapsed * OrbitsPerSecond % 1) * MathF.Tau);
        Moon?.AnchorMax = Moon.AnchorMin = Anchor.Centre + new Vector2(cos, sin) / 2;

        if (Countdown is not var (seconds, number, bar))
            return;
        bar.AnchorMax = new Vector2(seconds > 0 ? (float)(elapsed / seconds) : 1, 1);
        var left = (int)Math.Ceiling(seconds - elapsed);
        if (left != _secondsShown)
            number.Text = string.Create(CultureInfo.InvariantCulture, $"{_secondsShown = left} 秒后获得奖励");
    }

    private void End(bool wasWatched)
    {
        Remove();
        Ended?.Invoke(wasWatched);
    }
}
