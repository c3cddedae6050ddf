/*
 * Subscribes a label to a named bus event from creation to destruction and writes the integer it
 * carries into the label. The subclasses pass the event and value names to the base constructor.
 * They also read LifeManager before the first frame, because the subscription only brings later
 * changes.
 */
using System.Globalization;
using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Keeps a label at the number that an event of the bus carries.</summary>
public abstract class CounterDisplay(string eventName, string valueName) : Component
{
    public required Label tmp;

    private WEventHandle? _evt;

    protected override void WhenCreated() => _evt = WEventSystem.AddListener(eventName, bag =>
    {
        // An event without this integer leaves the label as it was.
        if (bag.TryGetInt(valueName, out var value))
            Show(value);
    });

    protected override void WhenDestroyed() => WEventSystem.RemoveListener(_evt);

    protected void Show(int value) => tmp.Text = value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Shows the hearts left in the level.</summary>
public sealed class HeartUI() : CounterDisplay(GameEvents.LevelHeardChanged, GameEvents.Heart)
{
    protected override void WhenCreated()
    {
        // The base call makes the subscription; without it the hearts would stay at their first
        // number.
        base.WhenCreated();
        if (PublishManager.instance.IsOnlyTipsAd && GameHelper.GetLevelIdx(SceneObject.Scene!.Name) > 0)
            SceneObject.SetActive(false);
    }

    protected override void BeforeFirstFrame()
    {
        // Outside the main chapter no starting number is written, and the label keeps its text
        // until an event arrives.
        if (GameHelper.GetCurIsMainChapter())
            Show(LifeManager.instance.GetLevelLife(GameHelper.GetCurrentLevelIdx()));
    }
}

/// <summary>Shows the player's stamina.</summary>
public sealed class StaminaUI() : CounterDisplay(GameEvents.StaminaChanged, GameEvents.Stamina)
{
    protected override void BeforeFirstFrame()
    {
        if (PublishManager.instance.IsOnlyTipsAd)
            SceneObject.SetActive(false);
        else
            Show(LifeManager.instance.Stamina);
    }
}
