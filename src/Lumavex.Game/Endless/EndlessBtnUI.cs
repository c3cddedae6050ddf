/*
 * Chooses between two buttons from the player's record, once before the first frame and again
 * whenever the endless state event is raised, until it is destroyed.
 */
using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Shows the open or the locked entry to endless mode.</summary>
public sealed class EndlessBtnUI : Component
{
    public const int VideosToUnlock = 4;
    public const int DaysToUnlock = 3;

    public required Button Unlock;
    public required Button Lock;

    private WEventHandle? _evt;

    public void Check()
    {
        // Four videos or three sign-in days are enough alone, and the tips-only setting opens it
        // regardless. A missing record matches neither pattern, so it counts as locked.
        var isLocked = !PublishManager.instance.IsOnlyTipsAd
            && DataManager.playerData is not ({ EndlessAdCount: >= VideosToUnlock } or { SigninDays: >= DaysToUnlock });
        Unlock.SceneObject.SetActive(!isLocked);
        Lock.SceneObject.SetActive(isLocked);
    }

    protected override void WhenCreated() =>
        _evt = WEventSystem.AddListener(GameEvents.UpdateEndlessState, _ => Check());

    protected override void BeforeFirstFrame() => Check();

    protected override void WhenDestroyed() => WEventSystem.RemoveListener(_evt);
}
