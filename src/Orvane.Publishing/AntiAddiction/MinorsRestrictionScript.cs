using Lumavex.Engine.UI;

namespace Orvane.Publishing;

/// <summary>The screen that shuts a minor out; its one button quits the game.</summary>
public sealed class MinorsRestrictionScript : Component
{
    public const string ObjectName = "MinorsRestriction";
    public const string PortraitObjectName = "MinorsRestriction-Portrait";

    public SceneObject bg = null!;
    public SceneObject image = null!;
    public Button ConfirmButton = null!;

    private bool _isShown;

    /// <summary>Shows the screen, and answers whether the loaded scenes have one.</summary>
    public static bool ShowAndExit()
    {
        var screens = Scenes.FindAll<MinorsRestrictionScript>();
        var screen = screens.Find(found => found.Name == ObjectName)
            ?? screens.Find(found => found.Name == PortraitObjectName);
        screen?.SetActive(true);
        return screen is not null;
    }

    /// <summary>Shows or hides the screen. Its own object stays active, so that it can be found.</summary>
    public void SetActive(bool active)
    {
        _isShown = active;
        bg.SetActive(active);
        image.SetActive(active);
    }

    public void OnExitApp()
    {
        Log.Info("未成年用户，触发防沉迷，退出游戏。");
        Application.Quit();
    }

    protected override void BeforeFirstFrame()
    {
        ConfirmButton.Clicked.AddListener(OnExitApp);
        SceneObject.KeepAcrossScenes();

        // A quick store may have answered already, and that verdict must stand.
        SetActive(_isShown);
    }
}
