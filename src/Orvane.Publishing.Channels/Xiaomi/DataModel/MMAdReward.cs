/*
 * Copies a reward's fields out of Java and releases the reference, even when a read throws, so the
 * values outlive the callback that brought them. Check IsValid before granting anything, since an
 * object can also arrive for a reward that is not valid.
 */
namespace Orvane.Publishing.Xiaomi.DataModel;

/// <summary>What MiMo says about a reward, copied out of Java.</summary>
public sealed class MMAdReward
{
    internal MMAdReward(JavaObjectRef reward)
    {
        using (reward)
        {
            IsValid = reward.Get<bool>("isValid");
            RewardCount = reward.Get<int>("rewardCount");
            RewardName = reward.Get<string?>("rewardName");
            ErrorCode = reward.Get<int>("errorCode");
            ErrorMsg = reward.Get<string?>("errorMsg");
        }
    }

    public bool IsValid { get; }
    public int RewardCount { get; }
    public string? RewardName { get; }
    public int ErrorCode { get; }
    public string? ErrorMsg { get; }
}
