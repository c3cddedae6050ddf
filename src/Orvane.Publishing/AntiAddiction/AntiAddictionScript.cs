using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Orvane.Publishing.Runtime.DataTracking;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

/// <summary>The real-name form, which checks a name and an ID number with the account service.</summary>
/// <remarks>
/// On this channel the store's compliance check is the gate, so the form lets the player through whenever it is
/// enabled. What the player types is never logged.
/// </remarks>
public sealed class AntiAddictionScript : Component
{
    private const string CheckYourDetails = "验证失败，请检查身份信息";
    private const string UiCameraTypeName = "UICamera";
    private const int NotVerifiedCode = 70101;
    private const int NetworkErrorCode = 180003;

    private static readonly TimeSpan CoolDown = TimeSpan.FromMilliseconds(1000);
    private static readonly RunLocal<bool> _isNetworkError = new(() => false);
    private static readonly RunLocal<PlayableAnswer?> _playableResp = new(() => null);

    public TextField NameInputField = null!;
    public TextField IdInputField = null!;
    public Button ConfirmButton = null!;
    public Label TipsText = null!;
    public CanvasGroup? AuthWindow;

    /// <summary>The scene to go on to; empty to stay.</summary>
    public string targetSceneName = "";

    private readonly List<Component> _disabledUICameras = [];

    public static bool isNetworkError => _isNetworkError.Value;

    public bool isButtonCoolDown { get; private set; }

    public Action<bool>? OnVerifySuccess { get; private set; }

    private static IAccountService Accounts => Application.Services.Get<IAccountService>();

    /// <summary>Whether the player's real name is on record. Only the service's explicit "no" gives false.</summary>
    public static async Task<bool> HasVerify()
    {
        try
        {
            await CloudSaveScript.Instance.EnsureInitialized();
            _playableResp.Value = await Accounts.CheckPlayable();
            Log.Info($"[Pub_Anti] playableResp is :{_playableResp.Value}");
            return true;
        }
        catch (AccountException refusal)
        {
            Log.Error($"[Pub_Anti] CheckPlayable ErrCode:{refusal.Code} ErrMsg:{refusal.Message}");
            _isNetworkError.Value |= refusal.Code == NetworkErrorCode;
            return refusal.Code != NotVerifiedCode;
        }
    }

    /// <summary>What the last <see cref="HasVerify"/> learnt.</summary>
    public static bool GetPlayable() => _playableResp.Value is { Playable: true };

    /// <summary>Replaces the earlier callback.</summary>
    public void AddOnVerifySuccess(Action<bool>? callback) => OnVerifySuccess = callback;

    public void CleanTips(string value) => ShowTips("");

    public void ShowTips(string errMsg) => TipsText.Text = errMsg;

    public void TaskOnClick()
    {
        Log.Info("[Pub_Anti] Ready to verify real name");
        if (isButtonCoolDown)
            return;
        _ = VerifyRealNameAsync(NameInputField.Text, IdInputField.Text);
        ConfirmButton.Interactable = false;
        isButtonCoolDown = true;
        _ = ButtonCoolDown();
    }

    /// <summary>Waits off the main thread, then has the main thread free the confirm button.</summary>
    public Task ButtonCoolDown() => Task.Delay(CoolDown, GameTime.Clock).ContinueWith(
        _ => MainThread.Post(() => (isButtonCoolDown, ConfirmButton.Interactable) = (false, true)),
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <summary>Never fails: what goes wrong is logged, and the player may try again.</summary>
    public async Task VerifyRealNameAsync(string realName, string id)
    {
        var cloud = CloudSaveScript.Instance;
        try
        {
            // A failed login would fail every later try at once, so a try after one logs in again.
            if (cloud.initializationTask is { IsFaulted: true })
                await cloud.HalvexLogin("");
            await cloud.EnsureInitialized();
            if (await PassesChecks(realName, id))
                Complete(id);
        }
        catch (AccountException refusal)
        {
            Log.Error($"[Pub_Anti] Real name verification failed code:{refusal.Code} Msg:{refusal.Message}");
            ShowTips(TipFor(refusal.Code));
        }
        catch (Exception failure)
        {
            Log.Error($"[Pub_Anti] Real name has Exception: {failure.Message}");
            cloud.ResetInitialized();
            await LogInAgain(cloud);
            ShowTips("");
        }
    }

    /// <summary>Switches off the cameras of a UI package, which is known here only by its component's name.</summary>
    public void DisableUICameras()
    {
        foreach (var camera in Scenes.FindAll<Camera>())
        {
            var found = Array.Find([.. camera.SceneObject.Components], part => part.GetType().Name == UiCameraTypeName);
            if (found is null)
                continue;
            found.Enabled = false;
            _disabledUICameras.Add(found);
            Log.Info($"UI Camera disabled on SceneObject: {found.Name}");
        }
    }

    public void EnableUICameras()
    {
        foreach (var camera in _disabledUICameras.Where(camera => camera.IsAlive()))
        {
            camera.Enabled = true;
            Log.Info($"UI Camera enabled on SceneObject: {camera.Name}");
        }
        _disabledUICameras.Clear();
    }

    protected override void WhenEnabled() => LetThrough();

    protected override void BeforeFirstFrame()
    {
        NameInputField.ValueChanged.AddListener(CleanTips);
        IdInputField.ValueChanged.AddListener(CleanTips);
        ConfirmButton.Clicked.AddListener(TaskOnClick);
        PubDataTrack.Instance.SendTrackEvent("SHOW_ANTI_ADDICTION");
        SceneObject.KeepAcrossScenes();
        SceneObject.SetActive(false);
    }

    private static string TipFor(int code) => code switch
    {
        30105 => "真实姓名不能为空",
        30106 => "无效的身份证号码",
        50101 => "未找到Id Domain",
        50103 => "未找到User",
        160101 => "鉴权失败: 鉴权信息不能为空",
        160103 => "鉴权失败: IdDomainID不能为空",
        160104 => "鉴权失败: UserID不能为空",
        _ => CheckYourDetails,
    };

    private async Task<bool> PassesChecks(string realName, string id)
    {
        if (!await Accounts.VerifyRealName(realName, id))
        {
            Log.Info("[Pub_Anti] Failed to verify id card");
            ShowTips(CheckYourDetails);
            return false;
        }

        Log.Info("[Pub_Anti] Successfully verified id card");
        if ((await Accounts.CheckPlayable()).Playable)
            return true;
        Log.Info("[Pub_Anti] Failed to pass playable");
        ShowTips("未成年玩家请在规定时间范围内进行游戏");
        return false;
    }

    /// <summary>The login shows its own toast when it fails.</summary>
    private static async Task LogInAgain(CloudSaveScript cloud)
    {
        try
        {
            await cloud.HalvexLogin("");
        }
        catch (Exception failure)
        {
            Log.Error($"[Pub_Anti] The login failed again: {failure.Message}");
        }
    }

    private void Complete(string id)
    {
        var (age, gender) = IdCardInfoExtractor.GetAgeAndGenderFromIdCard(id);
        PubDataTrack.Instance.SendTrackEvent("COMPLETE_ANTI_ADDICTION");
        PubDataTrack.Instance.UserSetOnce(new Dictionary<string, object> { ["Age"] = age, ["Gender"] = gender });
        SceneObject.SetActive(false);
        LetThrough();
    }

    private void LetThrough()
    {
        if (targetSceneName != "")
            Scenes.Load(targetSceneName);
        OnVerifySuccess?.Invoke(true);
    }
}
