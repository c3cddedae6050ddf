/*
 * Drives the real-name form as a player would: Fill activates it and types into both fields,
 * Confirm clicks the button and lets frames pass. The local cloud's IsPlayable and AccountMode
 * decide how the check ends, and the results are read from the tip, the active scene, the log and
 * the service reports. Tests that type an identity also check that it stays out of logs and
 * reports. The last tests cover the ID parser and the camera switching on their own.
 */
using Lumavex.Engine.Graphics;
using Lumavex.LocalServices;
using Lumavex.Testing;

namespace Orvane.Publishing.Tests;

public sealed class RealNameFormTests : IDisposable
{
    private const string RealName = "张三";
    /// <summary>
    /// The birth date sits in digits 7 to 14 (19491231), and the even digit before the X makes the
    /// holder female.
    /// </summary>
    private const string SoundId = "11010519491231002X";

    private readonly PublishedRun _run = new PublishedRun().Started();
    /// <summary>
    /// Must be initialised after _run, whose start creates the scene; start-up leaves the form
    /// inactive, hence includeInactive.
    /// </summary>
    private readonly AntiAddictionScript _form = Scenes.Find<AntiAddictionScript>(includeInactive: true)!;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheFormHidesItselfAndLetsThePlayerThroughWheneverItIsEnabled()
    {
        Assert.False(_form.SceneObject.IsActive);
        Assert.Single(_run.Reports("umeng Event SHOW_ANTI_ADDICTION"));
        var verdicts = new List<bool>();
        _form.AddOnVerifySuccess(verdicts.Add);
        _form.targetSceneName = "Next";

        _form.SceneObject.SetActive(true);
        _run.Game.Frames();

        Assert.Equal([true], verdicts);
        Assert.Equal("Next", Scenes.Active.Name);
        // The form has to outlive the scene change that it triggered itself.
        Assert.True(_form.IsAlive());
    }

    [Fact]
    public void ASoundIdPassesAndOnlyAgeAndGenderAreReported()
    {
        Fill(RealName, SoundId);
        _form.targetSceneName = "Next";

        Confirm();

        Assert.False(_form.SceneObject.IsActive);
        Assert.Equal("Next", Scenes.Active.Name);
        Assert.Single(_run.Reports("umeng Event COMPLETE_ANTI_ADDICTION"));
        // Age is the plain difference of years: 81 for 1949 puts the run in 2030.
        Assert.Contains("""gravity UserSetOnce {"Age":81,"Gender":"Female"}""", _run.Reports());
        AssertNothingTypedIsLogged();
    }

    /// <summary>
    /// The refusals are, in order, an empty name, an ID of 15 characters, a last character of 1
    /// where the sound ID has X, and a sound identity that the cloud declares not playable.
    /// </summary>
    [Theory]
    [InlineData("", SoundId, true, "真实姓名不能为空")]
    [InlineData(RealName, "110105194912310", true, "无效的身份证号码")]
    [InlineData(RealName, "110105194912310021", true, "验证失败，请检查身份信息")]
    [InlineData(RealName, SoundId, false, "未成年玩家请在规定时间范围内进行游戏")]
    public void ARefusalShowsItsTipUntilThePlayerTypes(string name, string id, bool isPlayable, string tip)
    {
        _run.Services.Cloud.IsPlayable = isPlayable;
        Fill(name, id);

        Confirm();
        Assert.Equal(tip, _form.TipsText.Text);
        Assert.True(_form.SceneObject.IsActive);
        AssertNothingTypedIsLogged();

        _run.Game.Press(Key.Backspace);
        Assert.Equal("", _form.TipsText.Text);
    }

    [Fact]
    public void TheButtonCoolsDownForASecond()
    {
        // Each verification of this bad ID logs one such line, so counting the lines counts the
        // checks that got past the cooldown.
        int Checks() => _run.Game.Log.Lines.Count(line => line == "[Pub_Anti] Failed to verify id card");
        Fill(RealName, "110105194912310021");

        Confirm();
        _run.Game.Seconds(0.8);
        // Calling the handler directly shows that the cooldown holds there too, and not just for a
        // click on the button.
        _form.TaskOnClick();
        Confirm();
        Assert.Equal(1, Checks());

        _run.Game.Seconds(0.2);
        Confirm();
        Assert.Equal(2, Checks());
    }

    [Theory]
    [InlineData(ServiceMode.Work)]
    [InlineData(ServiceMode.Fail)]
    public void ALoginThatHangsIsStartedAgainAndTheNextTryGetsThrough(ServiceMode secondLogin)
    {
        // Leaves a login pending that will not answer; the mode is then switched so that only the
        // login started by the verification itself meets secondLogin.
        _run.Services.Cloud.AccountMode = ServiceMode.Stall;
        CloudSaveScript.Instance.ResetInitialized();
        _ = CloudSaveScript.Instance.HalvexLogin("");
        _run.Services.Cloud.AccountMode = secondLogin;
        Fill(RealName, SoundId);
        _form.ShowTips("an earlier tip");

        var verification = _form.VerifyRealNameAsync(RealName, SoundId);
        _run.Game.Until(() => verification.IsCompleted);
        Assert.True(verification.IsCompletedSuccessfully);
        Assert.Equal("", _form.TipsText.Text);
        var errors = _run.Game.Log.Errors;
        Assert.Contains(errors, line => line.StartsWith("[Pub_Anti] Real name has Exception: "));
        var isRetryLogged = errors.Any(line => line.StartsWith("[Pub_Anti] The login failed again: "));
        // The second message appears only if the repeated login fails as well; the verification
        // task completes without throwing in both cases.
        Assert.Equal(secondLogin == ServiceMode.Fail, isRetryLogged);

        _run.Services.Cloud.AccountMode = ServiceMode.Work;
        Confirm();
        Assert.False(_form.SceneObject.IsActive);
        Assert.Single(_run.Reports("umeng Event COMPLETE_ANTI_ADDICTION"));
    }

    [Theory]
    [InlineData(ServiceMode.Work, true)]
    [InlineData(ServiceMode.Fail, false)]
    public void ThePlayableCheckRemembersItsAnswerOrTheOutage(ServiceMode mode, bool isPlayable)
    {
        _run.Services.Cloud.AccountMode = mode;

        Assert.True(LoopbackServer.Await(_run.Game, AntiAddictionScript.HasVerify()));
        // Exactly one of the two flags may be set: an outage must not look like a playable answer,
        // nor the reverse.
        Assert.Equal(
            (isPlayable, !isPlayable), (AntiAddictionScript.GetPlayable(), AntiAddictionScript.isNetworkError));
    }

    [Fact]
    public void AnIdGivesTheAgeByItsYearAloneAndIsNeverQuotedInAnError()
    {
        // Born on 31 December 2014, the holder counts as 16 throughout 2030, and the odd digit 3
        // before the last means male.
        Assert.Equal((16, "Male"), IdCardInfoExtractor.GetAgeAndGenderFromIdCard("110105201412310039"));
        Assert.Throws<ArgumentException>(() => IdCardInfoExtractor.GetAgeAndGenderFromIdCard("110105491231002"));
        var failure = Assert.Throws<FormatException>(
            () => IdCardInfoExtractor.GetAgeAndGenderFromIdCard("11010519x912310039"));
        Assert.DoesNotContain("19x9", failure.Message);
    }

    [Fact]
    public void UiCamerasAreSwitchedOffAndThoseThatRemainOnAgain()
    {
        UICamera AddCamera() => new SceneObject("Camera").Add<Camera>().SceneObject.Add(new UICamera());
        var (destroyed, kept) = (AddCamera(), AddCamera());

        _form.DisableUICameras();
        Assert.False(destroyed.Enabled || kept.Enabled);
        // One camera disappears between switching off and on, so EnableUICameras has to cope with
        // a remembered camera that no longer exists.
        destroyed.SceneObject.Destroy();
        _run.Game.Frames();
        _form.EnableUICameras();

        Assert.True(kept.Enabled);
    }

    private void Fill(string name, string id)
    {
        _form.SceneObject.SetActive(true);
        foreach (var (field, text) in new[] { (_form.NameInputField, name), (_form.IdInputField, id) })
        {
            _run.Game.Click(field);
            _run.Game.Send(InputEvent.Typed(text));
        }
    }

    private void Confirm()
    {
        _run.Game.Click(_form.ConfirmButton);
        _run.Game.Frames();
    }

    /// <summary>
    /// Searches for the name and the birth date rather than the whole ID, so that a partial leak
    /// fails too.
    /// </summary>
    private void AssertNothingTypedIsLogged() => Assert.DoesNotContain(
        _run.Game.Log.Lines.Concat(_run.Reports()), line => line.Contains(RealName) || line.Contains("19491231"));

    private sealed class UICamera : Component;
}
