/*
 * Wires the popup buttons once, at creation, so that later clicks drive everything here. Accepting
 * an offer leads to AdsManager.Grant with a reward and the popup's object, in three of the popups
 * by way of a video. Declining the hearts offer either spends a restart or sends the player back
 * some levels, as decided when that popup was shown. Leaving the level plays the feedback player
 * on the stamina0UI decline button, which both exits share.
 */
using Lumavex.Engine.Feedbacks;
using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Gives the buttons of a level's four popups their effects.</summary>
public sealed class MainUIContent : Component
{
    private const int LevelsToGoBack = 3;

    public required AnimatedPanel hintUI;
    public required Button hintYesBtn;
    public required Button hintNoBtn;

    public required AnimatedPanel stamina5UI;
    public required Button stamina5UIYesBtn;
    public required Button stamina5UINoBtn;

    public required AnimatedPanel stamina0UI;
    public required Button stamina0UIYesBtn;

    /// <summary>Its object carries the feedback player that leaves the level.</summary>
    public required Button stamina0UINoBtn;

    public required AnimatedPanel life0UI;
    public required Button life0UIYesBtn;
    public required Button life0UINoBtn;

    public required Button hintBtn;
    public Button? skipBtn;

    /// <summary>Whether declining the hearts offer restarts the level, as opposed to going back.</summary>
    public bool isRe;

    private FeedbackPlayer WayOut => stamina0UINoBtn.Require<FeedbackPlayer>();

    protected override void WhenCreated()
    {
        hintBtn.Clicked.AddListener(hintUI.Show);
        OfferVideo(hintYesBtn, Reward.GiveHints, hintUI);
        hintNoBtn.Clicked.AddListener(hintUI.Hide);

        // Unlike the other offers, this one is granted without a video.
        stamina5UIYesBtn.Clicked.AddListener(() => AdsManager.Grant(Reward.GiveStamina, stamina5UI.SceneObject));
        stamina5UINoBtn.Clicked.AddListener(stamina5UI.Hide);

        OfferVideo(stamina0UIYesBtn, Reward.GiveStamina, stamina0UI);
        stamina0UINoBtn.Clicked.AddListener(LeaveLevel);

        OfferVideo(life0UIYesBtn, Reward.GiveRevive, life0UI);
        life0UI.Shown.AddListener(ChooseFallback);
        life0UINoBtn.Clicked.AddListener(TakeFallback);
    }

    private static void OfferVideo(Button button, Action reward, AnimatedPanel popup) => button.Clicked.AddListener(
        () => PublishManager.instance.VedioAds(() => AdsManager.Grant(reward, popup.SceneObject)));

    private void LeaveLevel()
    {
        stamina0UI.Hide();
        WayOut.Play();
    }

    /// <summary>
    /// Runs each time the popup is shown, because the restart count changes during play. The
    /// button's text and isRe are set together, so a click does what the text says.
    /// </summary>
    private void ChooseFallback()
    {
        var restarts = LifeManager.instance.RestartCount;
        isRe = restarts > 0;
        life0UINoBtn.SceneObject.GetInChildren<Label>()!.Text = isRe ? $"重新开始({restarts})" : "回退3关";
    }

    private void TakeFallback()
    {
        if (isRe)
            Restart();
        else
            GoBack();
    }

    /// <summary>
    /// Trades one restart for one heart in the current level.
    /// </summary>
    private void Restart()
    {
        LifeManager.instance.RestartCount--;
        LifeManager.instance.AddLevelLife(GameHelper.GetCurrentLevelIdx(), 1);
        life0UI.Hide();
    }

    private void GoBack()
    {
        var lives = LifeManager.instance;
        // Level 10 leads back to 7, while level 2 would give -1 and is held at 1.
        var target = Math.Max(1, GameHelper.GetCurrentLevelIdx() - LevelsToGoBack);
        lives.RestartCount = LifeManager.RestartAllowance;
        // The target normally lies below the last level reached, and SetLastLevel ignores a lower
        // level unless forced.
        DataManager.SetLastLevel(target, true);
        // A target without hearts gets one, so that the player does not arrive there with none.
        if (lives.GetLevelLife(target) <= 0)
            lives.AddLevelLife(target, 1);
        lives.SetBackLifes(target);

        // The destination has to be set before Play, which starts the feedback that loads the
        // scene.
        WayOut.Find<LoadSceneFeedback>()!.DestinationSceneName = GameHelper.GetSceneName(target);
        WayOut.Play();
    }
}
