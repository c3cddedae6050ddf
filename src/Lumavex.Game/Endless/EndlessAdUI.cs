/*
 * Offers a video that counts toward endless mode and makes the player wait before the next.
 * Showing the menu reads the stored time of the last video, then displays either the watch button
 * or a countdown. A finished video raises the count, restarts the cooldown, saves, and announces
 * the change so that listeners can check the lock again.
 */
using System.Globalization;
using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>The offer that unlocks endless mode by videos, with a cooldown between them.</summary>
public sealed class EndlessAdUI : Component
{
    public const string AdsLastTime = "EndlessAdsLastTime";

    private const int TesterCooldown = 3;

    public required Button NoBtn;

    /// <summary>The dimmed background, which swallows clicks.</summary>
    public required Button MaskBtn;

    public required Button YesBtn;
    public required AnimatedPanel Menu;

    /// <summary>Its first text is the format: {0} takes the days signed in and {1} the videos watched.</summary>
    public required Label Tips;

    /// <summary>Holds the countdown.</summary>
    public required SceneObject AdsReady;

    public required Label AdsTime;
    public Image? testImg;

    /// <summary>The cooldown, in seconds.</summary>
    public int adtime = 300;

    private string _tip = "";
    private DateTime _lastAdsTime;
    private Routine? _countdown;

    private static PlayerData Record => DataManager.playerData!;

    public bool TryGetReadyTime(out int secondsLeft)
    {
        // The minimum date means no video yet, so nothing is left to wait. Otherwise, 100 seconds
        // into a cooldown of 300 leaves 200; under half a second rounds to 0 and counts as ready.
        secondsLeft = _lastAdsTime == DateTime.MinValue
            ? 0
            : (int)Math.Round(adtime - (GameTime.LocalNow - _lastAdsTime).TotalSeconds);
        return secondsLeft <= 0;
    }

    public void CheckReadyState()
    {
        var isReady = TryGetReadyTime(out _);
        AdsReady.SetActive(!isReady);
        YesBtn.SceneObject.SetActive(isReady);
        // Stopping the previous routine first keeps a menu that is shown again from running two
        // countdowns.
        _countdown?.Stop();
        _countdown = isReady ? null : StartRoutine(CountDown());
    }

    public void UpdateUI()
    {
        // Once the wait is over, this swaps the countdown for the button, which also ends the
        // routine's loop. Until then 125 seconds reads 02:05.
        if (TryGetReadyTime(out var left))
            CheckReadyState();
        else
            AdsTime.Text = $"{left / 60:D2}:{left % 60:D2}";
    }

    public void SetAdsLastTime()
    {
        _lastAdsTime = GameTime.LocalNow;
        Preferences.SetString(AdsLastTime, TimeText.Write(_lastAdsTime));
    }

    /// <summary>The minimum date when no video is on record.</summary>
    public DateTime GetAdsLastTime() => TimeText.Read(Preferences.GetString(AdsLastTime)) ?? DateTime.MinValue;

    protected override void WhenCreated()
    {
        if (PublishManager.instance.IsGM)
            adtime = TesterCooldown;
        // Kept because each opening overwrites the label with the filled-in text, which no longer
        // has its placeholders.
        _tip = Tips.Text;
        NoBtn.Clicked.AddListener(Menu.Hide);
        YesBtn.Clicked.AddListener(() => PublishManager.instance.VedioAds(CountVideo));
        Menu.Shown.AddListener(Open);
    }

    private void Open()
    {
        Tips.Text = string.Format(CultureInfo.InvariantCulture, _tip, Record.SigninDays, Record.EndlessAdCount);
        _lastAdsTime = GetAdsLastTime();
        CheckReadyState();
        Log.Info($"[EndlessUI] tips.text:{Tips.Text}");
    }

    private void CountVideo()
    {
        Record.EndlessAdCount++;
        SetAdsLastTime();
        DataManager.SaveData();
        WEventSystem.Trigger(GameEvents.UpdateEndlessState);
        // The menu may have been destroyed while the video played; the reward above is counted
        // either way.
        if (Menu.IsAlive())
            Menu.Hide();
    }

    private IEnumerator<Wait> CountDown()
    {
        while (AdsReady.IsActiveSelf)
        {
            UpdateUI();
            yield return Wait.RealSeconds(1);
        }
    }
}
