/*
 * Starts each settings slider at its stored value and writes later movements back to
 * SettingManager. The sliders and their labels are looked up below the two holder objects, so the
 * scene only has to supply the holders.
 */
using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Ties the two sliders of the settings screen to the player's settings.</summary>
public sealed class SettingGroup : Component
{
    public required SceneObject AudioSlider;
    public required SceneObject SensitivitySlider;

    public string AudioLabelString
    {
        get => Below<Label>(AudioSlider).Text;
        set => Below<Label>(AudioSlider).Text = value;
    }

    public string SensitivityLabelString
    {
        get => Below<Label>(SensitivitySlider).Text;
        set => Below<Label>(SensitivitySlider).Text = value;
    }

    protected override void BeforeFirstFrame()
    {
        // The stored value is read as an argument, before Bind attaches the listener that can
        // overwrite it.
        Bind(AudioSlider, SettingManager.AudioValue, value => SettingManager.AudioValue = value);
        Bind(SensitivitySlider, SettingManager.SensitivityValue, value => SettingManager.SensitivityValue = value);
    }

    private static void Bind(SceneObject holder, float stored, Action<float> store)
    {
        var slider = Below<Slider>(holder);
        slider.ValueChanged.AddListener(store);
        slider.Value = stored;
    }

    /// <summary>
    /// Searches inactive children too, and throws for a missing component instead of returning
    /// null.
    /// </summary>
    private static T Below<T>(SceneObject holder) where T : class =>
        holder.GetInChildren<T>(includeInactive: true) ?? throw new MissingComponentException(holder, typeof(T));
}
