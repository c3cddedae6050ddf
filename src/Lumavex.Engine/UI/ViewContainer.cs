namespace Lumavex.Engine.UI;

/// <summary>A whole screen of UI that comes and goes as one, animated when its object has a panel.</summary>
public sealed class ViewContainer : Component
{
    public bool IsShown => Get<AnimatedPanel>()?.IsShown ?? SceneObject.IsActiveSelf;

    public void Show()
    {
        if (Get<AnimatedPanel>() is { } panel)
            panel.Show();
        else
            SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (Get<AnimatedPanel>() is { } panel)
            panel.Hide();
        else
            SceneObject.SetActive(false);
    }
}
